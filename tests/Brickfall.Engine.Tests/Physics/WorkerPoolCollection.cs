namespace Brickfall.Engine.Tests.Physics;

/// <summary>Tests that step worlds on worker threads run alone, after the others.</summary>
[CollectionDefinition(nameof(WorkerPoolCollection), DisableParallelization = true)]
public sealed class WorkerPoolCollection
{
}
