/*
 * Builds a platform, a trigger floor beneath it and a grid of kinematic unit bricks in one
 * PhysicsWorld, which the scene owns and disposes. A brick stays held until Release clears its
 * kinematic flag; the caller then pushes it with Explode and advances the world with Step.
 * StepCountingLayerBytes is a full step too, split into its three parts to count bytes, so it
 * replaces a call to Step. A brick's number is its index in the setup's PositionOf.
 */
using System.Numerics;
using Brickfall.Engine.Physics;

namespace Brickfall.Bench.Physics;

/// <summary>The brick stack through the engine layer's <see cref="PhysicsWorld"/>.</summary>
internal sealed class EngineBrickScene : IBrickScene
{
    private readonly PhysicsWorld _world;
    private readonly PhysicsBody[] _bricks;
    private readonly float _platformHalf;

    public EngineBrickScene(BrickStackSetup setup, Action<PhysicsWorld>? configure = null)
    {
        _world = new PhysicsWorld
        {
            Gravity = BrickStackSetup.Gravity,
            ThreadCount = setup.Threads,
            SolverIterations = setup.SolverIterations,
            RelaxationIterations = setup.RelaxationIterations,
            Substeps = setup.Substeps,
            FreezeSpeed = setup.FreezeSpeed,
            FreezeAngularSpeed = setup.FreezeAngularSpeed,
            FreezeDelay = setup.FreezeDelay,
            ThawSpeed = setup.ThawSpeed,
            MaxActivationsPerStep = setup.MaxActivationsPerStep,
            BroadPhaseLookahead = setup.BroadPhaseLookahead,
        };
        // Runs after the setup's values and before any body exists, so a caller can override a
        // setting for the whole life of the world.
        configure?.Invoke(_world);
        _world.Reserve(setup.Count);
        // Leaves 5 units beyond the longer side of the stack: for 20 × 20 bricks the half is 15
        // and the platform 30 wide.
        _platformHalf = Math.Max(setup.Width, setup.Depth) * 0.5f + 5f;
        // Three thick and centred at -1.5, so its top is at y = 0, where the lowest bricks rest.
        var platform = _world.CreateBody(new Vector3(0f, -1.5f, 0f), isKinematic: true);
        platform.AddCollider(new BoxCollider(new Vector3(2f * _platformHalf, 3f, 2f * _platformHalf)));
        platform.Friction = BrickStackSetup.Friction;
        // Like the level's floor: whatever falls past the platform is switched off.
        var floor = _world.CreateBody(new Vector3(0f, -10f, 0f), isKinematic: true);
        var catcher = floor.AddCollider(new BoxCollider(new Vector3(400f, 2f, 400f)) { IsTrigger = true });
        catcher.TriggerEntered += contact => contact.OtherBody.Enabled = false;
        _bricks = new PhysicsBody[setup.Count];
        for (var i = 0; i < _bricks.Length; i++)
        {
            var brick = _world.CreateBody(setup.PositionOf(i), isKinematic: true);
            brick.AddCollider(new BoxCollider(Vector3.One) { Layer = 8 });
            brick.Friction = BrickStackSetup.Friction;
            brick.Drag = BrickStackSetup.LinearDrag;
            brick.AngularDrag = BrickStackSetup.AngularDrag;
            _bricks[i] = brick;
        }
    }

    public int FrozenCount => _world.FrozenCount;

    public (int Slots, int Pairs) BroadPhasePairs => _world.BroadPhasePairs;

    /// <summary>
    /// A unit brick lying on the platform has its centre at 0.5, so below 0.3 it is more than 0.2
    /// into it. The outermost unit of the platform is left out, where bricks tip over the edge.
    /// </summary>
    public int SunkCount
    {
        get
        {
            var sunk = 0;
            foreach (var brick in _bricks)
            {
                var p = brick.Position;
                if (p.Y < 0.3f && MathF.Abs(p.X) < _platformHalf - 1f && MathF.Abs(p.Z) < _platformHalf - 1f)
                    sunk++;
            }
            return sunk;
        }
    }

    /// <summary>Bricks caught by the floor and switched off.</summary>
    public int SwitchedOffCount => _bricks.Count(b => !b.Enabled);

    public long FreezeTotal => _world.FreezeTotal;

    public long ThawTotal => _world.ThawTotal;

    public void Release(int brick) => _bricks[brick].IsKinematic = false;

    public void Explode(int brick, float strength, Vector3 centre, float radius) =>
        _bricks[brick].AddExplosionImpulse(strength, centre, radius);

    public void Step() => _world.Step();

    /// <summary>Runs one step; returns the bytes the layer allocated in it, outside Jitter's own step (its filters run inside that).</summary>
    public long StepCountingLayerBytes()
    {
        var before = GC.GetTotalAllocatedBytes(precise: true);
        _world.BeginStep();
        var beforeLibrary = GC.GetTotalAllocatedBytes(precise: true);
        _world.StepLibrary();
        var afterLibrary = GC.GetTotalAllocatedBytes(precise: true);
        _world.EndStep();
        // Adds the parts before and after the library's step: readings of 100, 140, 900 and 910
        // give 10 + 40 = 50 bytes.
        return GC.GetTotalAllocatedBytes(precise: true) - afterLibrary + (beforeLibrary - before);
    }

    public void Dispose() => _world.Dispose();
}
