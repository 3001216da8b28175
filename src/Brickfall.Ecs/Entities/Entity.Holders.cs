namespace Brickfall.Ecs;

public partial class Entity
{
    // Holders are compared by identity so that an owner's own Equals cannot merge two holders.
    private readonly HashSet<object> _owners = new(ReferenceEqualityComparer.Instance);

    public int retainCount => _owners.Count;

    /// <summary>Makes the owner a holder of the entity; holding it twice is an error.</summary>
    public void Retain(object owner)
    {
        if (!_owners.Add(owner))
        {
            throw EcsErrors.AlreadyHeld(this, owner);
        }
    }

    /// <summary>Lets the owner go; a destroyed entity whose last holder lets go returns to its context's pool.</summary>
    public void Release(object owner)
    {
        if (!_owners.Remove(owner))
        {
            throw EcsErrors.NotHeld(this, owner);
        }

        if (_owners.Count == 0 && !_isEnabled)
        {
            _owner?.OnReleased(this);
        }
    }
}
