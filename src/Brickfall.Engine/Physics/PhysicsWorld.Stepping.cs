namespace Brickfall.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private const double StepTolerance = 1e-6;

    /// <summary>
    /// Runs the fixed steps that <paramref name="elapsedSeconds"/> (added to what is left over from earlier calls)
    /// needs, at most <see cref="MaxStepsPerAdvance"/>; returns how many ran.
    /// </summary>
    public int Advance(float elapsedSeconds)
    {
        ThrowIfDisposed();
        ThrowIfAdvancing();
        var steps = TakeSteps(elapsedSeconds);
        for (var i = 0; i < steps; i++)
            Step();
        return steps;
    }

    // Adds the elapsed time to what is left over and takes from it the whole steps it holds, at most the most per advance.
    private int TakeSteps(float elapsedSeconds)
    {
        if (!(elapsedSeconds > 0f) || float.IsInfinity(elapsedSeconds))
            return 0;
        _accumulator += elapsedSeconds;
        var steps = 0;
        // A hair of tolerance, so that time handed over in pieces of a step adds up to whole steps.
        while (_accumulator >= StepSeconds - StepTolerance && steps < _maxStepsPerAdvance)
        {
            _accumulator -= StepSeconds;
            steps++;
        }
        if (_accumulator >= StepSeconds || _accumulator < 0.0)
            _accumulator = 0.0;
        return steps;
    }

    /// <summary>Runs one fixed step, then tells its trigger and contact events.</summary>
    public void Step()
    {
        BeginStep();
        StepLibrary();
        EndStep();
    }

    // The three parts of a step are apart so that a benchmark can tell what the layer costs from what Jitter costs.
    internal void BeginStep()
    {
        ThrowIfDisposed();
        ThrowIfAdvancing();
        if (_telling.Count > 0 || _tellingImpacts.Count > 0)
            throw new InvalidOperationException("A contact handler may not step the world it is told from.");
        ActivateWaiting();
        PlaceDirtyJoints();
    }

    internal void StepLibrary()
    {
        if (_pairFilter.DetectsBeforeStep)
            _orderedPairs.Run();
        _world.Step(StepSeconds, _threadCount > 1 && _world.RigidBodies.ActiveCount >= MinimumMovingBodiesToShare);
    }

    internal void EndStep()
    {
        StepCount++;
        ThawStruckBodies();
        FreezeSettled();
        WakeFrozenBodiesAhead();
        CollectTriggerEntries();
        TellContacts();
        TellImpacts();
    }

    private void PlaceDirtyJoints()
    {
        if (_dirtyJoints.Count == 0)
            return;
        foreach (var joint in _dirtyJoints)
            joint.Place(_world);
        _dirtyJoints.Clear();
    }
}
