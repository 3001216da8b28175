using Jitter2.Dynamics;

namespace Brickfall.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private readonly List<PhysicsImpact> _impacts = new();
    private readonly List<PhysicsImpact> _tellingImpacts = new();

    /// <summary>
    /// The one listener told of the contacts that begin, with their speeds, after each step; none by default.
    /// Set or cleared by whoever wants them (a level's sounds); nothing is noted while there is none.
    /// </summary>
    public IImpactListener? ImpactListener { get; set; }

    // Jitter tells a new pair to both bodies; the pair's first body notes it, so that each pair is noted once.
    private void NoteImpact(PhysicsBody body, Arbiter arbiter, Collider own, Collider other, float speed)
    {
        if (ImpactListener is null || !ReferenceEquals(arbiter.Body1, body.Rigid) || other.IsTrigger)
            return;
        lock (_noteLock)
            _impacts.Add(new PhysicsImpact(own, other, speed));
    }

    private void TellImpacts()
    {
        if (_impacts.Count == 0)
            return;
        _tellingImpacts.AddRange(_impacts);
        _impacts.Clear();
        try
        {
            foreach (var impact in _tellingImpacts)
            {
                // The listener may have gone, or an earlier contact handler removed or disabled either party.
                if (ImpactListener is not { } listener)
                    break;
                if (IsPresent(impact.Collider) && IsPresent(impact.Other))
                    listener.OnImpact(impact);
            }
        }
        finally
        {
            _tellingImpacts.Clear();
        }
    }
}
