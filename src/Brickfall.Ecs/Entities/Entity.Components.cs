using System.Diagnostics.CodeAnalysis;

namespace Brickfall.Ecs;

public partial class Entity
{
    public void AddComponent(int index, IComponent component)
    {
        ArgumentNullException.ThrowIfNull(component);
        if (!_isEnabled)
        {
            throw EcsErrors.EntityDisabled(this, "add", index);
        }

        if (_components[index] != null)
        {
            throw EcsErrors.ComponentAlreadyPresent(this, index);
        }

        AddToEmptySlot(index, component);
    }

    public void RemoveComponent(int index)
    {
        if (!_isEnabled)
        {
            throw EcsErrors.EntityDisabled(this, "remove", index);
        }

        if (_components[index] == null)
        {
            throw EcsErrors.ComponentMissing(this, index);
        }

        RemoveExisting(index);
    }

    /// <summary>Stores the component; a null component removes the present one and does nothing on an empty slot.</summary>
    public void ReplaceComponent(int index, IComponent? component)
    {
        if (!_isEnabled)
        {
            throw EcsErrors.EntityDisabled(this, "replace", index);
        }

        var previous = _components[index];
        if (previous == null)
        {
            if (component != null)
            {
                AddToEmptySlot(index, component);
            }

            return;
        }

        if (component == null)
        {
            RemoveExisting(index);
            return;
        }

        _components[index] = component;
        if (_changeHooksActive)
        {
            _owner!.OnComponentReplaced(this, index, previous, component);
        }

        if (!ReferenceEquals(previous, component))
        {
            ReturnToPool(index, previous);
        }
    }

    /// <summary>The component in the slot, or null when the slot is empty.</summary>
    public IComponent GetComponent(int index) => _components[index]!;

    public bool HasComponent(int index) => _components[index] != null;

    public bool HasComponents(int[] indices)
    {
        foreach (var index in indices)
        {
            if (_components[index] == null)
            {
                return false;
            }
        }

        return true;
    }

    public bool HasAnyComponent(int[] indices)
    {
        foreach (var index in indices)
        {
            if (_components[index] != null)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The present components in index order; allocates, for diagnostics.</summary>
    public IComponent[] GetComponents()
    {
        var components = new List<IComponent>();
        foreach (var component in _components)
        {
            if (component != null)
            {
                components.Add(component);
            }
        }

        return components.ToArray();
    }

    /// <summary>The indices of the present components in ascending order; allocates, for diagnostics.</summary>
    public int[] GetComponentIndices()
    {
        var indices = new List<int>();
        for (var index = 0; index < _components.Length; index++)
        {
            if (_components[index] != null)
            {
                indices.Add(index);
            }
        }

        return indices.ToArray();
    }

    public Stack<IComponent> GetComponentPool(int index) => _componentPools[index];

    /// <summary>Takes an instance from the pool of the index, or makes one of the type; a pooled instance keeps stale values, its references cleared.</summary>
    public IComponent CreateComponent(int index, [DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicParameterlessConstructor)] Type type)
    {
        var pool = _componentPools[index];
        return pool.Count > 0 ? pool.Pop() : (IComponent)Activator.CreateInstance(type)!;
    }

    /// <summary>Takes an instance from the pool of the index, or makes a new one; a pooled instance keeps stale values, its references cleared.</summary>
    public T CreateComponent<T>(int index) where T : IComponent, new()
    {
        var pool = _componentPools[index];
        return pool.Count > 0 ? (T)pool.Pop() : new T();
    }

    private void AddToEmptySlot(int index, IComponent component)
    {
        _components[index] = component;
        if (_changeHooksActive)
        {
            _owner!.OnComponentAdded(this, index, component);
        }
    }

    private void RemoveExisting(int index)
    {
        var component = _components[index]!;
        _components[index] = null;
        if (_changeHooksActive)
        {
            _owner!.OnComponentRemoved(this, index, component);
        }

        ReturnToPool(index, component);
    }

    // The change hooks have seen the instance's values; from here on nothing may read them.
    private void ReturnToPool(int index, IComponent component)
    {
        PooledComponentReferences.Clear(component);
        _componentPools[index].Push(component);
    }
}
