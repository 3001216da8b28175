namespace Brickfall.Tests.Support;

/// <summary>Tests that touch the process-wide instances (the services' statics, the shared contexts, the current engine) run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessWideStateCollection
{
    public const string Name = "Process-wide state";
}
