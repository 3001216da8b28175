using System.Text;

namespace Brickfall.Ecs;

/// <summary>An entity: one slot per component index of its context, an enabled flag and the set of its holders.</summary>
public partial class Entity : IEntity
{
    private IComponent?[] _components = [];
    private Stack<IComponent>[] _componentPools = [];
    private ContextInfo _contextInfo = null!;
    private int _totalComponents;
    private int _creationIndex;
    private bool _isEnabled;

    // The context that made the entity; told about the last release even after the change hooks were dropped.
    private IEntityOwner? _owner;
    private bool _changeHooksActive;

    public int totalComponents => _totalComponents;

    public int creationIndex => _creationIndex;

    public bool isEnabled => _isEnabled;

    public ContextInfo contextInfo => _contextInfo;

    public Stack<IComponent>[] componentPools => _componentPools;

    /// <summary>Called by the context when it creates the object or takes it from its pool.</summary>
    public void Initialize(int creationIndex, int totalComponents, Stack<IComponent>[] componentPools, ContextInfo contextInfo)
    {
        _creationIndex = creationIndex;
        _totalComponents = totalComponents;
        _componentPools = componentPools;
        _contextInfo = contextInfo;
        if (_components.Length != totalComponents)
        {
            _components = new IComponent?[totalComponents];
        }

        _isEnabled = true;
    }

    internal void AttachTo(IEntityOwner owner)
    {
        _owner = owner;
        _changeHooksActive = true;
    }

    // After a test reset the old context must no longer take the object back into its pool.
    internal void DetachFromOwner()
    {
        _owner = null;
        _changeHooksActive = false;
    }

    public void Destroy()
    {
        if (!_isEnabled)
        {
            throw EcsErrors.EntityDestroyedTwice(this);
        }

        if (_owner != null)
        {
            _owner.OnDestroy(this);
        }
        else
        {
            TearDownComponents();
        }
    }

    /// <summary>Disables the entity, removes every component in ascending index order and drops the change hooks.</summary>
    internal void TearDownComponents()
    {
        _isEnabled = false;
        for (var index = 0; index < _components.Length; index++)
        {
            if (_components[index] != null)
            {
                RemoveExisting(index);
            }
        }

        _changeHooksActive = false;
    }

    public override string ToString()
    {
        var text = new StringBuilder().Append("Entity_").Append(_creationIndex).Append('(');
        var first = true;
        for (var index = 0; index < _components.Length; index++)
        {
            if (_components[index] == null)
            {
                continue;
            }

            if (!first)
            {
                text.Append(", ");
            }

            first = false;
            var names = _contextInfo?.componentNames;
            text.Append(names != null && index < names.Length ? names[index] : index.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        return text.Append(')').ToString();
    }
}
