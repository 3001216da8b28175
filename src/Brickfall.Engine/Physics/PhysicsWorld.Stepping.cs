namespace Brickfall.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Runs the fixed steps that <paramref name="elapsedSeconds"/> (added to what is left over from earlier calls)
    /// needs, at most <see cref="MaxStepsPerAdvance"/>; returns how many ran.
    /// </summary>
    public int Advance(float elapsedSeconds)
    {
        ThrowIfDisposed();
        if (!(elapsedSeconds > 0f) || float.IsInfinity(elapsedSeconds))
            return 0;
        _accumulator += elapsedSeconds;
        var steps = 0;
        while (_accumulator >= StepSeconds && steps < _maxStepsPerAdvance)
        {
            Step();
            _accumulator -= StepSeconds;
            steps++;
        }
        if (_accumulator >= StepSeconds)
            _accumulator %= StepSeconds;
        return steps;
    }

    /// <summary>Runs one fixed step, then tells its trigger and contact events.</summary>
    public void Step()
    {
        ThrowIfDisposed();
        PlaceDirtyJoints();
        _world.Step(StepSeconds, _threadCount > 1);
        StepCount++;
        ThawStruckBodies();
        FreezeSettled();
        CollectTriggerEntries();
        TellContacts();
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
