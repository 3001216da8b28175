/*
 * Gives the tests typed access to an entity's numbered component slots. Each helper gets a
 * component from the pool or a new one, fills it and hands it to the base class, which stores it
 * and informs the groups. Add, replace and remove return the entity, so calls can be chained.
 */
namespace Brickfall.Ecs.Tests.Fixture;

/// <summary>A small hand-written entity type in the shape the generated ones take.</summary>
public sealed class TestEntity : Entity
{
    /// <summary>
    /// One instance serves all entities, which works because the component has no state.
    /// </summary>
    public static readonly DestroyedComponent destroyedComponent = new();

    /// <summary>
    /// These constants index the slots and also the two arrays below, so a new component needs the
    /// same position in all three and a higher total. A context whose info does not list every
    /// component is refused with an EcsException.
    /// </summary>
    public const int Destroyed = 0;
    public const int Health = 1;
    public const int Name = 2;
    public const int View = 3;
    public const int TotalComponents = 4;

    public static readonly string[] componentNames = ["Destroyed", "Health", "Name", "View"];

    public static readonly Type[] componentTypes =
        [typeof(DestroyedComponent), typeof(HealthComponent), typeof(NameComponent), typeof(ViewComponent)];

    public bool isDestroyed
    {
        get => HasComponent(Destroyed);
        set
        {
            // Setting the current value again does nothing; without this check a repeated true
            // would add a present component and a repeated false would remove a missing one, and
            // both throw.
            if (value == isDestroyed)
            {
                return;
            }

            if (value)
            {
                var pool = GetComponentPool(Destroyed);
                // Takes a pooled entry first, so that switching the flag on and off does not let
                // the pool grow with each removal.
                AddComponent(Destroyed, pool.Count > 0 ? pool.Pop() : destroyedComponent);
            }
            else
            {
                RemoveComponent(Destroyed);
            }
        }
    }

    /// <summary>
    /// Null when the slot is empty, because the cast lets null through; check hasHealth before
    /// reading the value.
    /// </summary>
    public HealthComponent health => (HealthComponent)GetComponent(Health);

    public bool hasHealth => HasComponent(Health);

    public NameComponent name => (NameComponent)GetComponent(Name);

    public bool hasName => HasComponent(Name);

    public TestEntity AddHealth(int newValue)
    {
        var component = CreateComponent<HealthComponent>(Health);
        // The instance may come from the pool with an old value, and the groups raise their events
        // during the add, so the value must be set before it.
        component.value = newValue;
        AddComponent(Health, component);
        return this;
    }

    public TestEntity ReplaceHealth(int newValue)
    {
        // Uses another instance instead of editing the current one, so that the groups are told
        // and handlers can compare the previous and the new value.
        var component = CreateComponent<HealthComponent>(Health);
        component.value = newValue;
        ReplaceComponent(Health, component);
        return this;
    }

    public TestEntity RemoveHealth()
    {
        RemoveComponent(Health);
        return this;
    }

    public TestEntity AddName(string newValue)
    {
        var component = (NameComponent)CreateComponent(Name, typeof(NameComponent));
        component.value = newValue;
        AddComponent(Name, component);
        return this;
    }

    public TestEntity ReplaceName(string newValue)
    {
        var component = (NameComponent)CreateComponent(Name, typeof(NameComponent));
        component.value = newValue;
        ReplaceComponent(Name, component);
        return this;
    }

    public TestEntity AddView(object? newValue = null)
    {
        var component = CreateComponent<ViewComponent>(View);
        // Also assigned when null, which clears whatever a pooled instance still refers to.
        component.value = newValue;
        AddComponent(View, component);
        return this;
    }
}
