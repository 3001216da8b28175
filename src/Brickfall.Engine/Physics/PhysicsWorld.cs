using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using JitterThreadPool = Jitter2.Parallelization.ThreadPool;

namespace Brickfall.Engine.Physics;

/// <summary>
/// The rigid-body simulation: bodies, colliders and hinges advanced in fixed steps of 1/60 s, contact and trigger
/// events told on the main thread after each step, and the queries and impulses the game asks of it.
/// </summary>
/// <remarks>
/// The host calls <see cref="Advance"/> once a frame with the elapsed time; it runs as many fixed steps as that
/// time needs, at most <see cref="MaxStepsPerAdvance"/>, and drops a longer backlog so that one slow frame cannot
/// snowball. Bodies show the pose of the last step; nothing is interpolated between steps.
/// Everything here is called on the main thread; only the step itself uses worker threads. <see cref="BeginAdvance"/>
/// runs a step on a worker while the main thread goes on, until <see cref="CompleteAdvance"/>.
/// </remarks>
public sealed partial class PhysicsWorld : IDisposable
{
    /// <summary>The fixed step, in seconds.</summary>
    public const float StepSeconds = 1f / 60f;

    private static readonly object _poolLock = new();

    private readonly World _world;
    private readonly BoxPairFilter _pairFilter;
    private readonly OrderedPairDetection _orderedPairs;
    private readonly List<HingeJoint> _dirtyJoints = new();
    private double _accumulator;
    private int _threadCount = 1;
    private int _maxStepsPerAdvance = 4;
    private int _nextBodyId;
    private int _nextColliderId;
    private bool _disposed;

    // Jitter's shared worker pool is made on first use and must not be made by two threads at once; worlds
    // created or stepped on other threads could otherwise meet two pools and wait for each other for ever.
    static PhysicsWorld()
    {
        lock (_poolLock)
        {
            if (JitterThreadPool.Instance.ThreadCount != 1)
                JitterThreadPool.Instance.ChangeThreadCount(1);
        }
    }

    public PhysicsWorld()
    {
        var contactFilter = new ContactFilter(this);
        _world = new World { NarrowPhaseFilter = contactFilter };
        _pairFilter = new BoxPairFilter(_world, contactFilter);
        _world.BroadPhaseFilter = _pairFilter;
        _orderedPairs = new OrderedPairDetection(_world, _pairFilter, contactFilter);
        _world.DynamicTree.Filter = HeldPairFilter.ForTree;
        _castFilter = AcceptCastCandidate;
        _byActivationOrder = CompareActivationOrder;
    }

    public Vector3 Gravity
    {
        get => _world.Gravity;
        set => _world.Gravity = value;
    }

    /// <summary>The most steps one <see cref="Advance"/> runs (default 4); time beyond them is dropped.</summary>
    public int MaxStepsPerAdvance
    {
        get => _maxStepsPerAdvance;
        set => _maxStepsPerAdvance = value >= 1 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "At least one step per advance.");
    }

    /// <summary>Solver iterations per substep (default 6).</summary>
    public int SolverIterations
    {
        get => _world.SolverIterations.solver;
        set => _world.SolverIterations = (value, _world.SolverIterations.relaxation);
    }

    /// <summary>Velocity relaxation iterations per substep (default 4).</summary>
    public int RelaxationIterations
    {
        get => _world.SolverIterations.relaxation;
        set => _world.SolverIterations = (_world.SolverIterations.solver, value);
    }

    /// <summary>
    /// Seconds of travel by which the broad phase widens a moving collider's box (default 2 steps), so that it
    /// meets the colliders it may touch soon. Jitter's own widening is 0.1 s; for fast debris that pairs each brick
    /// with every brick within several units, and each step tests all those pairs. Between a half step and 0.1 s.
    /// </summary>
    public float BroadPhaseLookahead
    {
        get => TreeVelocityScale * DynamicTree.ExpandFactor;
        set
        {
            if (!(value >= 0.5f * StepSeconds && value <= DynamicTree.ExpandFactor))
                throw new ArgumentOutOfRangeException(nameof(value), value, "Between a half step and 0.1 s.");
            TreeVelocityScale = value / DynamicTree.ExpandFactor;
        }
    }

    // The factor by which colliders scale their velocity for the broad-phase tree (1: Jitter's own widening).
    internal float TreeVelocityScale { get; private set; } = 2f * StepSeconds / DynamicTree.ExpandFactor;

    /// <summary>Substeps per fixed step (default 1).</summary>
    public int Substeps
    {
        get => _world.SubstepCount;
        set => _world.SubstepCount = value;
    }

    /// <summary>
    /// Threads that share a step (default 1: the calling thread alone). The worker pool is shared by every world
    /// of the process, so the largest count set wins for all of them. Set it at start-up: resizing the pool while
    /// a world steps on another thread can leave both waiting for ever.
    /// </summary>
    public int ThreadCount
    {
        get => _threadCount;
        set
        {
            if (value < 1)
                throw new ArgumentOutOfRangeException(nameof(value), value, "At least one thread.");
            _threadCount = value;
            lock (_poolLock)
            {
                if (value > JitterThreadPool.Instance.ThreadCount)
                    JitterThreadPool.Instance.ChangeThreadCount(value);
            }
        }
    }

    /// <summary>
    /// The fewest moving bodies for which the threads share a step (default 0: whenever there are threads). Threads
    /// cost their wake-up, about a tenth of a millisecond, whatever the work; a world that is quiet most of the time
    /// (a menu, an aim at a shape standing still) steps sooner on the calling thread alone.
    /// </summary>
    public int MinimumMovingBodiesToShare { get; set; }

    /// <summary>
    /// Finds contacts and solves in a repeatable order so that the same inputs give the same motion, with any
    /// thread count and in any process; slower (contacts are then found on the calling thread alone).
    /// Events are always told in a fixed order (by collider creation).
    /// </summary>
    public bool Deterministic
    {
        get => _world.SolveMode == SolveMode.Deterministic;
        set
        {
            _world.SolveMode = value ? SolveMode.Deterministic : SolveMode.Regular;
            _pairFilter.DetectsBeforeStep = value;
        }
    }

    /// <summary>
    /// Whether a repeatable world finds its contacts before each step, in order (true from <see cref="Deterministic"/>);
    /// off, it repeats within a process only. For a benchmark to tell what the order costs.
    /// </summary>
    internal bool FindsContactsInOrder
    {
        get => _pairFilter.DetectsBeforeStep;
        set => _pairFilter.DetectsBeforeStep = value;
    }

    /// <summary>Slots of the broad phase's pair set and the candidate pairs in it now.</summary>
    internal (int Slots, int Pairs) BroadPhasePairs => _world.DynamicTree.HashSetInfo;

    /// <summary>Milliseconds of each part of Jitter's last step, in the order of <see cref="World.Timings"/>.</summary>
    internal ReadOnlySpan<double> LibraryPhaseMilliseconds => _world.DebugTimings;

    /// <summary>Milliseconds of each part of the broad phase's last update, in the order of <see cref="DynamicTree.Timings"/>.</summary>
    internal ReadOnlySpan<double> BroadPhasePartMilliseconds => _world.DynamicTree.DebugTimings;

    /// <summary>Contacts between moving bodies and what they touch, solved in the last step.</summary>
    internal int ActiveContactCount => _world.RawData.ActiveContacts.Length;

    /// <summary>Fixed steps run since the world was made.</summary>
    public long StepCount { get; private set; }

    public PhysicsBody CreateBody(Vector3 position, Quaternion rotation, bool isKinematic = false)
    {
        ThrowIfDisposed();
        ThrowIfAdvancing();
        var rigid = _world.CreateRigidBody();
        rigid.Position = position;
        rigid.Orientation = ValidRotation(rotation);
        var body = new PhysicsBody(this, rigid, _nextBodyId++, isKinematic);
        // Every body hears its new contacts, so that an impact listener set at any time hears them all.
        body.HearNewContacts();
        UpdateSettling(body);
        return body;
    }

    public PhysicsBody CreateBody(Vector3 position, bool isKinematic = false) => CreateBody(position, Quaternion.Identity, isKinematic);

    /// <summary>Hinges <paramref name="body"/> to a fixed pivot: <paramref name="connectedAnchor"/> and <paramref name="axis"/> are in the body's frame.</summary>
    public HingeJoint CreateHinge(PhysicsBody body, Vector3 axis, Vector3 connectedAnchor)
    {
        ThrowIfDisposed();
        ThrowIfAdvancing();
        ThrowIfForeign(body);
        var joint = new HingeJoint(this, body, axis, connectedAnchor);
        body.AddJoint(joint);
        _dirtyJoints.Add(joint);
        return joint;
    }

    /// <summary>Takes a body, its colliders and its hinges out of the world for good.</summary>
    public void Remove(PhysicsBody body)
    {
        ThrowIfForeign(body);
        if (body.IsRemoved || _disposed)
            return;
        ThrowIfAdvancing();
        body.RemoveJoints();
        ForgetContacts(body);
        body.MarkRemoved();
        UpdateSettling(body);
        _world.Remove(body.Rigid);
    }

    /// <summary>
    /// Gives back the room the world's own storage grew for bodies since removed: Jitter keeps its pooled islands
    /// as large as the largest they ever were. Call it on the main thread after removing many bodies.
    /// </summary>
    public void Trim()
    {
        if (_disposed)
            return;
        ThrowIfAdvancing();
        _world.Trim();
        // The trim gives back the pair table's room too; the next reserve grows it again.
        _reservedContacts = 0;
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        _worker?.Dispose();
        _world.Dispose();
    }

    internal int NextColliderId() => _nextColliderId++;

    internal static Quaternion ValidRotation(Quaternion rotation)
    {
        var length = rotation.Length();
        if (!(length > 1e-6f) || float.IsInfinity(length))
            throw new ArgumentException($"A rotation needs a finite quaternion of non-zero length, not {rotation}.", nameof(rotation));
        return Quaternion.Normalize(rotation);
    }

    internal void MarkJointDirty(HingeJoint joint) => _dirtyJoints.Add(joint);

    internal void ForgetJoint(HingeJoint joint) => _dirtyJoints.Remove(joint);

    private void ThrowIfForeign(PhysicsBody body)
    {
        ArgumentNullException.ThrowIfNull(body);
        if (body.World != this)
            throw new ArgumentException("The body belongs to another world.", nameof(body));
    }

    private void ThrowIfDisposed() => ObjectDisposedException.ThrowIf(_disposed, this);
}
