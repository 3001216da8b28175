/*
 * Runs the stack on a Jitter2 World and keeps the state of each brick (held, moving, frozen or
 * switched off) in a Brick reached through its body's Tag. Release and Thaw start a brick moving
 * and enter it in the settling list; Freeze takes it out again. While the world steps, the
 * narrow-phase filter only notes bricks that were struck or caught, under a lock. Step acts on
 * those notes once the world's step has returned, so motion types and shapes do not change in the
 * middle of it.
 */
using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.DataStructures;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Brickfall.Bench.Physics;

/// <summary>
/// The brick stack through Jitter2 alone, configured like the engine layer: held bricks static with standing pairs
/// skipped (by the tree and by the step), the same solver settings, and the same settling policy written out by hand (freeze settled bricks,
/// wake them when struck or when a fast brick heads for them), so the two differ only by the layer itself.
/// </summary>
internal sealed class PlainBrickScene : IBrickScene
{
    private const float StepSeconds = 1f / 60f;

    private readonly BrickStackSetup _setup;
    private readonly World _world;
    private readonly Brick[] _bricks;
    /// <summary>
    /// The moving bricks that may freeze. Each one's SettlingIndex is its place here, so the two
    /// must change together.
    /// </summary>
    private readonly List<Brick> _settling = new();
    private readonly List<Brick> _struck = new();
    /// <summary>
    /// Scratch for tree queries; it must be empty again before the next query that fills it.
    /// </summary>
    private readonly List<Brick> _found = new();
    private readonly List<Brick> _ahead = new();
    /// <summary>
    /// Guards the struck and caught lists while the filter adds to them, as it may run on several
    /// threads at once.
    /// </summary>
    private readonly object _lock = new();
    private readonly List<Brick> _caught = new();
    private readonly RigidBody _floor;
    private readonly float _platformHalf;
    private readonly float _thawSquared;
    /// <summary>
    /// Steps completed so far, compared with MovingSince to tell which bricks started after the
    /// latest world step.
    /// </summary>
    private long _steps;

    public PlainBrickScene(BrickStackSetup setup)
    {
        _setup = setup;
        _thawSquared = setup.ThawSpeed * setup.ThawSpeed;
        // The pool is shared by the process, so its count is only raised: with 12 threads there
        // and 8 asked for, it stays at 12.
        Jitter2.Parallelization.ThreadPool.Instance.ChangeThreadCount(Math.Max(setup.Threads, Jitter2.Parallelization.ThreadPool.Instance.ThreadCount));
        _world = new World
        {
            Gravity = BrickStackSetup.Gravity,
            SolverIterations = (setup.SolverIterations, setup.RelaxationIterations),
            SubstepCount = setup.Substeps,
            BroadPhaseFilter = new StandingPairFilter(),
        };
        _world.NarrowPhaseFilter = new StrikeFilter(this);
        // Keeps Jitter's default rule and also drops static pairs from the tree, so thousands of
        // touching held bricks do not fill its pair set.
        _world.DynamicTree.Filter = static (a, b) => World.DefaultDynamicTreeFilter(a, b) && StandingPairFilter.Moves(a, b);
        _platformHalf = Math.Max(setup.Width, setup.Depth) * 0.5f + 5f;
        var platform = _world.CreateRigidBody();
        platform.Position = new JVector(0f, -1.5f, 0f);
        platform.MotionType = MotionType.Static;
        platform.AddShape(new BoxShape(2f * _platformHalf, 3f, 2f * _platformHalf));
        platform.Friction = BrickStackSetup.Friction;
        _floor = _world.CreateRigidBody();
        _floor.Position = new JVector(0f, -10f, 0f);
        _floor.MotionType = MotionType.Static;
        _floor.AddShape(new BoxShape(400f, 2f, 400f));
        _bricks = new Brick[setup.Count];
        for (var i = 0; i < _bricks.Length; i++)
        {
            var body = _world.CreateRigidBody();
            body.Position = setup.PositionOf(i);
            body.MotionType = MotionType.Static;
            // Adding the shape leaves the mass alone; SetMassInertia sets it below, once the shape
            // is there.
            body.AddShape(new BoxShape(1f), MassInertiaUpdateMode.Preserve);
            body.Friction = BrickStackSetup.Friction;
            body.Damping = (BrickStackSetup.ToDamping(BrickStackSetup.LinearDrag), BrickStackSetup.ToDamping(BrickStackSetup.AngularDrag));
            body.SetMassInertia(1f);
            var brick = new Brick(body, i);
            // The filters and queries see only bodies and shapes, and find the brick through this
            // tag.
            body.Tag = brick;
            _bricks[i] = brick;
        }
    }

    public int FrozenCount { get; private set; }

    public (int Slots, int Pairs) BroadPhasePairs => _world.DynamicTree.HashSetInfo;

    public int SunkCount
    {
        get
        {
            var sunk = 0;
            foreach (var brick in _bricks)
            {
                Vector3 p = brick.Body.Position;
                if (p.Y < 0.3f && MathF.Abs(p.X) < _platformHalf - 1f && MathF.Abs(p.Z) < _platformHalf - 1f)
                    sunk++;
            }
            return sunk;
        }
    }

    /// <summary>
    /// A second call does nothing; without that check the brick would enter the settling list twice
    /// and break its index.
    /// </summary>
    public void Release(int index)
    {
        var brick = _bricks[index];
        if (!brick.Held)
            return;
        brick.Held = false;
        StartMoving(brick);
    }

    /// <summary>
    /// Pushes a released brick away from the centre, with a strength that falls linearly to zero at
    /// the radius: strength 30, radius 10 and distance 4 give 30 × 0.6 = 18. A held brick, or one
    /// at or beyond the radius, is left as it is, even if frozen.
    /// </summary>
    public void Explode(int index, float strength, Vector3 centre, float radius)
    {
        var brick = _bricks[index];
        if (brick.Held)
            return;
        Vector3 position = brick.Body.Position;
        var distance = Vector3.Distance(position, centre);
        if (distance >= radius)
            return;
        var direction = position - centre;
        // A brick right at the centre has no direction to normalise, which would give NaN, so it
        // is pushed straight up.
        direction = direction.Length() > 1e-6f ? Vector3.Normalize(direction) : Vector3.UnitY;
        // A frozen brick is static and must be dynamic again before the impulse can move it.
        if (brick.Frozen)
            Thaw(brick, wakeNeighbours: false);
        JVector impulse = direction * (strength * (1f - distance / radius));
        brick.Body.ApplyImpulse(impulse, true);
    }

    /// <summary>
    /// The order matters. The count goes up before the passes, so a brick thawed by ThawStruck
    /// carries the current number and FreezeSettled passes over it. Caught bricks go first and lose
    /// their frozen flag, which makes a thaw noted for them in the same step do nothing.
    /// </summary>
    public void Step()
    {
        _world.Step(StepSeconds, _setup.Threads > 1);
        _steps++;
        SwitchOffCaught();
        ThawStruck();
        FreezeSettled();
        WakeAhead();
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Expects a brick that is not in the settling list, since it appends without looking: Release
    /// calls it for a held brick and Thaw for a frozen one.
    /// </summary>
    private void StartMoving(Brick brick)
    {
        brick.Body.MotionType = MotionType.Dynamic;
        brick.Body.SetActivationState(true);
        brick.MovingSince = _steps;
        // One step's worth of gravity, 9.81 / 60 ≈ 0.16 downwards, replaces whatever velocity the
        // body had.
        brick.Body.Velocity = BrickStackSetup.Gravity * StepSeconds;
        brick.Settled = 0f;
        brick.SettlingIndex = _settling.Count;
        _settling.Add(brick);
    }

    private void Freeze(Brick brick)
    {
        brick.Frozen = true;
        brick.Body.MotionType = MotionType.Static;
        FrozenCount++;
        RemoveFromSettling(brick);
    }

    /// <summary>
    /// Removes in constant time by moving the last brick into the gap: taking index 1 out of five
    /// puts brick 4 at 1 and drops the end. The index is set to -1 last, so that this also holds
    /// when the brick is itself the last.
    /// </summary>
    private void RemoveFromSettling(Brick brick)
    {
        var last = _settling[^1];
        _settling[brick.SettlingIndex] = last;
        last.SettlingIndex = brick.SettlingIndex;
        _settling.RemoveAt(_settling.Count - 1);
        brick.SettlingIndex = -1;
    }

    /// <summary>
    /// Makes a frozen brick move again and, if asked, the frozen bricks around it. Neighbours are
    /// thawed without their own neighbours, so a strike wakes one ring and not the whole stack, and
    /// the found list is not changed while it is being walked.
    /// </summary>
    private void Thaw(Brick brick, bool wakeNeighbours)
    {
        if (!brick.Frozen)
            return;
        // Cleared before the query, so the sink does not gather the brick itself.
        brick.Frozen = false;
        FrozenCount--;
        StartMoving(brick);
        if (!wakeNeighbours)
            return;
        var sink = new FrozenSink(_found);
        var box = brick.Body.Shapes[0].WorldBoundingBox;
        // Grows the box by 0.05 on each side, so that bricks resting against this one are reached
        // in spite of small gaps.
        var margin = new JVector(0.05f, 0.05f, 0.05f);
        var grown = new JBoundingBox(box.Min - margin, box.Max + margin);
        _world.DynamicTree.Query(ref sink, in grown);
        foreach (var neighbour in _found)
        {
            neighbour.Gathered = false;
            Thaw(neighbour, wakeNeighbours: false);
        }
        _found.Clear();
    }

    private void SwitchOffCaught()
    {
        if (_caught.Count == 0)
            return;
        foreach (var brick in _caught)
        {
            // NoteCaught does not look for duplicates, so a brick can be listed twice; its only
            // shape is already gone the second time.
            if (brick.Off)
                continue;
            brick.Off = true;
            brick.Body.RemoveShape(brick.Body.Shapes[0], MassInertiaUpdateMode.Preserve);
            brick.Body.MotionType = MotionType.Static;
            // A caught brick may be settling or frozen; both are undone here, so that neither the
            // list nor FrozenCount still counts it.
            if (brick.SettlingIndex >= 0)
                RemoveFromSettling(brick);
            if (brick.Frozen)
            {
                brick.Frozen = false;
                FrozenCount--;
            }
        }
        _caught.Clear();
    }

    private void NoteCaught(Brick brick)
    {
        lock (_lock)
            _caught.Add(brick);
    }

    private void ThawStruck()
    {
        if (_struck.Count == 0)
            return;
        // Strikes arrive in whatever order the threads found them; sorting by index makes the
        // order of thawing independent of that.
        _struck.Sort(static (a, b) => a.Index.CompareTo(b.Index));
        foreach (var brick in _struck)
        {
            // Lets a brick that freezes again later be struck again.
            brick.ThawRequested = 0;
            Thaw(brick, wakeNeighbours: true);
        }
        _struck.Clear();
    }

    private void FreezeSettled()
    {
        var linear = _setup.FreezeSpeed * _setup.FreezeSpeed;
        var angular = _setup.FreezeAngularSpeed * _setup.FreezeAngularSpeed;
        // Walks backwards because Freeze fills the gap with the last brick, which has then been
        // visited already; walking forwards would skip it.
        for (var i = _settling.Count - 1; i >= 0; i--)
        {
            var brick = _settling[i];
            if (brick.MovingSince == _steps)
                continue;
            var body = brick.Body;
            // A body that Jitter itself has put to sleep is frozen at once, without waiting for
            // the delay.
            if (!body.IsActive)
            {
                Freeze(brick);
                continue;
            }
            if (body.Velocity.LengthSquared() < linear && body.AngularVelocity.LengthSquared() < angular)
            {
                // Both speeds must stay under their limits for the whole delay: 0.5 s is about 30
                // steps in a row, and one faster step starts the count again.
                brick.Settled += StepSeconds;
                if (brick.Settled >= _setup.FreezeDelay)
                    Freeze(brick);
            }
            else
            {
                brick.Settled = 0f;
            }
        }
    }

    private void WakeAhead()
    {
        if (FrozenCount == 0)
            return;
        var sink = new FrozenSink(_found);
        foreach (var body in _world.RigidBodies.Active)
        {
            if (body.MotionType != MotionType.Dynamic || body.Tag is not Brick || body.Mass < 2f)
                continue;
            var velocity = body.Velocity;
            if (velocity.LengthSquared() <= _thawSquared)
                continue;
            var travel = velocity * (2f * StepSeconds);
            var box = body.Shapes[0].WorldBoundingBox;
            var swept = new JBoundingBox(JVector.Min(box.Min, box.Min + travel), JVector.Max(box.Max, box.Max + travel));
            _world.DynamicTree.Query(ref sink, in swept);
        }
        if (_found.Count == 0)
            return;
        _ahead.AddRange(_found);
        _found.Clear();
        _ahead.Sort(static (a, b) => a.Index.CompareTo(b.Index));
        foreach (var brick in _ahead)
            brick.Gathered = false;
        foreach (var brick in _ahead)
            Thaw(brick, wakeNeighbours: true);
        _ahead.Clear();
    }

    /// <summary>
    /// Called from the filter during the world's step. Only a mover faster than the thaw speed
    /// counts; a slower one meets the frozen brick as a fixed body.
    /// </summary>
    private void NoteStrike(Brick frozen, RigidBody mover)
    {
        if (mover.Velocity.LengthSquared() <= _thawSquared)
            return;
        // The exchange lets just the first of several strikes add the brick, even from different
        // threads, so it is listed once.
        if (Interlocked.Exchange(ref frozen.ThawRequested, 1) != 0)
            return;
        lock (_lock)
            _struck.Add(frozen);
    }

    private sealed class Brick(RigidBody body, int index)
    {
        public readonly RigidBody Body = body;
        public readonly int Index = index;
        public bool Held = true;
        public bool Frozen;
        public float Settled;
        /// <summary>
        /// The value of _steps when the brick last started moving; -1 until its release.
        /// </summary>
        public long MovingSince = -1;
        public int SettlingIndex = -1;
        /// <summary>
        /// 0 or 1, an int so that it can be exchanged atomically.
        /// </summary>
        public int ThawRequested;
        /// <summary>
        /// Marks a brick already in a found list, so overlapping queries add it once; whoever takes
        /// it from the list clears the mark.
        /// </summary>
        public bool Gathered;
        public bool Off;
    }

    private sealed class StandingPairFilter : IBroadPhaseFilter
    {
        public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) => Moves(proxyA, proxyB);

        /// <summary>
        /// False only for two shapes whose bodies are both static. A proxy that is not a body's
        /// shape counts as moving, so its pairs are kept.
        /// </summary>
        public static bool Moves(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
            proxyA is not RigidBodyShape { RigidBody: { } a }
            || proxyB is not RigidBodyShape { RigidBody: { } b }
            || a.MotionType != MotionType.Static
            || b.MotionType != MotionType.Static;
    }

    private sealed class StrikeFilter(PlainBrickScene scene) : INarrowPhaseFilter
    {
        public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
        {
            if (shapeA.RigidBody == scene._floor || shapeB.RigidBody == scene._floor)
            {
                // Notes a brick only once it touches or overlaps the floor, not while it is still
                // approaching.
                if ((shapeA.RigidBody == scene._floor ? shapeB : shapeA).RigidBody?.Tag is Brick caught && penetration >= 0f)
                    scene.NoteCaught(caught);
                // Refuses the contact, so the floor acts as a trigger and pushes nothing back.
                return false;
            }
            if (shapeA.RigidBody?.Tag is not Brick a || shapeB.RigidBody?.Tag is not Brick b)
                return true;
            // A strike needs one frozen brick and one that is released, active and not frozen; the
            // contact itself is kept either way.
            if (a.Frozen && !b.Frozen && !b.Held && b.Body.IsActive)
                scene.NoteStrike(a, b.Body);
            else if (b.Frozen && !a.Frozen && !a.Held && a.Body.IsActive)
                scene.NoteStrike(b, a.Body);
            return true;
        }
    }

    private readonly struct FrozenSink(List<Brick> found) : ISink<IDynamicTreeProxy>
    {
        public void Add(in IDynamicTreeProxy proxy)
        {
            if (proxy is RigidBodyShape { RigidBody.Tag: Brick { Frozen: true, Gathered: false } brick })
            {
                brick.Gathered = true;
                found.Add(brick);
            }
        }
    }
}
