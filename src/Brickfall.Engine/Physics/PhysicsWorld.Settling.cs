using Jitter2.LinearMath;

namespace Brickfall.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private readonly List<PhysicsBody> _settling = new();
    private readonly List<PhysicsBody> _struck = new();
    private readonly List<PhysicsBody> _thawing = new();
    private readonly List<PhysicsBody> _ahead = new();
    private static readonly Comparison<PhysicsBody> _byId = static (a, b) => a.Id.CompareTo(b.Id);
    private float _thawSpeedSquared = 1f;

    /// <summary>Whether released bodies freeze once they have settled (default true).</summary>
    public bool FreezeSettledBodies { get; set; } = true;

    /// <summary>A body settles while it moves slower than this, in units per second (default 0.1).</summary>
    public float FreezeSpeed { get; set; } = 0.1f;

    /// <summary>A body settles while it turns slower than this, in radians per second (default 0.2).</summary>
    public float FreezeAngularSpeed { get; set; } = 0.2f;

    /// <summary>Seconds a body must stay settled before it freezes (default 0.5).</summary>
    public float FreezeDelay { get; set; } = 0.5f;

    /// <summary>A frozen body wakes when a body moving faster than this (units per second) strikes it (default 1).</summary>
    public float ThawSpeed
    {
        get => MathF.Sqrt(_thawSpeedSquared);
        set => _thawSpeedSquared = value * value;
    }

    /// <summary>Bodies at least this heavy wake lighter frozen bodies (at most half their mass) a step before they strike them (default 2).</summary>
    public float HeavyMass { get; set; } = 2f;

    /// <summary>Bodies frozen now; they cost no solver time until something wakes them.</summary>
    public int FrozenCount { get; private set; }

    internal void NoteUnfrozen() => FrozenCount--;

    internal long ThawTotal { get; private set; }

    internal long FreezeTotal { get; private set; }

    internal void NoteStrike(PhysicsBody frozen, PhysicsBody mover)
    {
        JVector velocity = mover.Rigid.Velocity;
        if (velocity.LengthSquared() <= _thawSpeedSquared)
            return;
        if (Interlocked.Exchange(ref frozen.ThawRequested, 1) != 0)
            return;
        lock (_noteLock)
            _struck.Add(frozen);
    }

    internal void UpdateSettling(PhysicsBody body)
    {
        var settles = body.IsMoving && body.FreezesWhenSettled && !body.HasJoints;
        if (settles && body.SettlingIndex < 0)
        {
            body.SettlingIndex = _settling.Count;
            body.SettledSeconds = 0f;
            _settling.Add(body);
        }
        else if (!settles && body.SettlingIndex >= 0)
        {
            var last = _settling[^1];
            _settling[body.SettlingIndex] = last;
            last.SettlingIndex = body.SettlingIndex;
            _settling.RemoveAt(_settling.Count - 1);
            body.SettlingIndex = -1;
        }
    }

    internal void Freeze(PhysicsBody body)
    {
        Dequeue(body);
        body.SetFrozen(true);
        FrozenCount++;
        FreezeTotal++;
        UpdateSettling(body);
    }

    internal void Thaw(PhysicsBody body, bool wakeNeighbours)
    {
        if (!body.IsFrozen)
            return;
        body.SetFrozen(false);
        NoteUnfrozen();
        ThawTotal++;
        UpdateSettling(body);
        if (wakeNeighbours)
            WakeFrozenNeighbours(body);
    }

    private void ThawStruckBodies()
    {
        if (_struck.Count == 0)
            return;
        _struck.Sort(_byId);
        foreach (var body in _struck)
        {
            body.ThawRequested = 0;
            if (body.IsWaiting)
                ActivateNow(body);
            else if (body.IsFrozen && !body.IsRemoved && body.Enabled)
                Thaw(body, wakeNeighbours: true);
        }
        _struck.Clear();
    }

    // A body that rested on the one just struck must not stay hanging in the air when it moves away.
    private void WakeFrozenNeighbours(PhysicsBody body)
    {
        var sink = new FrozenBodySink(_thawing);
        // Indexed, as every walk over a body's colliders during a step: a foreach over the list's interface would
        // box its enumerator each time.
        var colliders = body.Colliders;
        for (var i = 0; i < colliders.Count; i++)
        {
            var box = colliders[i].Shape!.WorldBoundingBox;
            var margin = new JVector(0.05f, 0.05f, 0.05f);
            var grown = new JBoundingBox(box.Min - margin, box.Max + margin);
            _world.DynamicTree.Query(ref sink, grown);
        }
        foreach (var neighbour in _thawing)
        {
            neighbour.IsGathered = false;
            Thaw(neighbour, wakeNeighbours: false);
        }
        _thawing.Clear();
    }

    // A frozen or waiting body stands like a wall in the step in which it is struck, and is woken only after it.
    // Between bodies of like mass that passes for a dull knock; but a heavy body (the wrecking ball) must plough on,
    // so it looks one step ahead and wakes the lighter standing bodies in its way before it gets there.
    private void WakeFrozenBodiesAhead()
    {
        if (FrozenCount == 0 && WaitingCount == 0)
            return;
        foreach (var rigid in _world.RigidBodies.Active)
        {
            if (rigid.MotionType != Jitter2.Dynamics.MotionType.Dynamic || rigid.Tag is not PhysicsBody body || body.Mass < HeavyMass)
                continue;
            JVector velocity = rigid.Velocity;
            if (velocity.LengthSquared() <= _thawSpeedSquared)
                continue;
            var sink = new FrozenBodySink(_thawing, body.Mass * 0.5f, withWaiting: true);
            var travel = velocity * (2f * StepSeconds);
            var colliders = body.Colliders;
            for (var i = 0; i < colliders.Count; i++)
            {
                var collider = colliders[i];
                if (collider.IsTrigger)
                    continue;
                var box = collider.Shape!.WorldBoundingBox;
                var swept = new JBoundingBox(
                    JVector.Min(box.Min, box.Min + travel),
                    JVector.Max(box.Max, box.Max + travel));
                _world.DynamicTree.Query(ref sink, in swept);
            }
        }
        if (_thawing.Count == 0)
            return;
        _ahead.AddRange(_thawing);
        _thawing.Clear();
        _ahead.Sort(_byId);
        foreach (var body in _ahead)
            body.IsGathered = false;
        foreach (var body in _ahead)
        {
            if (body.IsWaiting)
                ActivateNow(body);
            else
                Thaw(body, wakeNeighbours: true);
        }
        _ahead.Clear();
    }

    private void FreezeSettled()
    {
        if (!FreezeSettledBodies)
            return;
        var linearLimit = FreezeSpeed * FreezeSpeed;
        var angularLimit = FreezeAngularSpeed * FreezeAngularSpeed;
        for (var i = _settling.Count - 1; i >= 0; i--)
        {
            var body = _settling[i];
            if (body.MovingSinceStep == StepCount || body.IsWaiting)
                continue;
            var rigid = body.Rigid;
            if (!rigid.IsActive)
            {
                // A body made to stand schedules a sleep that Jitter may carry out only in the step after the body
                // started moving again; such a body is woken again rather than frozen where it stands.
                if (StepCount - body.MovingSinceStep <= 2)
                    rigid.SetActivationState(true);
                else
                    Freeze(body);
                continue;
            }
            JVector velocity = rigid.Velocity;
            JVector angular = rigid.AngularVelocity;
            if (velocity.LengthSquared() < linearLimit && angular.LengthSquared() < angularLimit)
            {
                body.SettledSeconds += StepSeconds;
                if (body.SettledSeconds >= FreezeDelay)
                    Freeze(body);
            }
            else
            {
                body.SettledSeconds = 0f;
            }
        }
    }
}
