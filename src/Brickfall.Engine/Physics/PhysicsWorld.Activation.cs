using System.Numerics;

namespace Brickfall.Engine.Physics;

// Releases wait here until the next step starts them. A large release is spread over a few steps: starting
// thousands of bodies in one step makes that step find all their contacts at once, which a player sees as a hitch.
public sealed partial class PhysicsWorld
{
    private readonly List<PhysicsBody> _waiting = new();
    private readonly Comparison<PhysicsBody> _byActivationOrder;
    private int _maxActivationsPerStep = 500;
    private Vector3? _activationCentre;
    private long _nextReleaseNumber;
    private bool _waitingUnsorted;

    /// <summary>
    /// The most released bodies that start to move in one step (default 500). Those released beyond it start in
    /// the next steps: those pushed hardest (nearest a blast) first, then those nearest the
    /// <see cref="ActivationCentre"/>, then in release order; a waiting body in the way of a heavy moving one starts
    /// at once.
    /// </summary>
    public int MaxActivationsPerStep
    {
        get => _maxActivationsPerStep;
        set => _maxActivationsPerStep = value >= 1 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "At least one activation per step.");
    }

    /// <summary>Where a large release starts from (an impact): of bodies pushed alike, the nearer start first. Null: release order.</summary>
    public Vector3? ActivationCentre
    {
        get => _activationCentre;
        set
        {
            _activationCentre = value;
            _waitingUnsorted = true;
        }
    }

    /// <summary>Released bodies that have not started to move yet.</summary>
    public int WaitingCount { get; private set; }

    /// <summary>
    /// Makes room ahead of a level for about this many bodies, so that the steps after a large release do not
    /// grow the world's own lists or Jitter's contact store. Call it between steps.
    /// </summary>
    public void Reserve(int bodies)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(bodies);
        ThrowIfDisposed();
        ThrowIfAdvancing();
        ReserveContacts(bodies * ContactsPerBody);
        if (Deterministic)
            _orderedPairs.EnsureCapacity(bodies * CandidatePairsPerBody);
        _waiting.EnsureCapacity(bodies);
        _settling.EnsureCapacity(bodies);
        _struck.EnsureCapacity(bodies);
        _thawing.EnsureCapacity(bodies);
        _ahead.EnsureCapacity(bodies);
        _pending.EnsureCapacity(bodies);
        _telling.EnsureCapacity(bodies);
        _triggerOverlaps.EnsureCapacity(bodies);
        _triggerPairs.EnsureCapacity(bodies);
        _leftPairs.EnsureCapacity(bodies);
    }

    internal void Enqueue(PhysicsBody body)
    {
        body.ReleaseNumber = _nextReleaseNumber++;
        body.SetWaiting(true);
        _waiting.Add(body);
        WaitingCount++;
        _waitingUnsorted = true;
    }

    /// <summary>Takes a body out of the queue (it was held again, frozen, disabled or removed); its entry is skipped later.</summary>
    internal void Dequeue(PhysicsBody body)
    {
        if (!body.IsWaiting)
            return;
        body.SetWaiting(false);
        body.WaitingImpulse = Vector3.Zero;
        WaitingCount--;
    }

    internal void NoteWaitingImpulse() => _waitingUnsorted = true;

    /// <summary>Starts a waiting body at once, ahead of its turn.</summary>
    internal void ActivateNow(PhysicsBody body)
    {
        if (!body.IsWaiting)
            return;
        var impulse = body.WaitingImpulse;
        Dequeue(body);
        body.StartWaitingMotion(impulse);
    }

    private void ActivateWaiting()
    {
        if (_waiting.Count == 0)
            return;
        if (_waitingUnsorted && WaitingCount > _maxActivationsPerStep)
            _waiting.Sort(_byActivationOrder);
        _waitingUnsorted = false;
        var started = 0;
        var taken = 0;
        while (taken < _waiting.Count && started < _maxActivationsPerStep)
        {
            var body = _waiting[taken++];
            if (!body.IsWaiting)
                continue;
            ActivateNow(body);
            started++;
        }
        _waiting.RemoveRange(0, taken);
        if (WaitingCount == 0)
            _waiting.Clear();
    }

    // The strongest push first, then the nearest to the centre, then release order. Entries no longer waiting go
    // to the front, where the next activation drops them without counting them.
    private int CompareActivationOrder(PhysicsBody a, PhysicsBody b)
    {
        if (a.IsWaiting != b.IsWaiting)
            return a.IsWaiting ? 1 : -1;
        var push = b.WaitingImpulse.LengthSquared().CompareTo(a.WaitingImpulse.LengthSquared());
        if (push != 0)
            return push;
        if (_activationCentre is { } centre)
        {
            var near = Vector3.DistanceSquared(a.Position, centre).CompareTo(Vector3.DistanceSquared(b.Position, centre));
            if (near != 0)
                return near;
        }
        return a.ReleaseNumber.CompareTo(b.ReleaseNumber);
    }
}
