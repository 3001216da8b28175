namespace Brickfall.Tests.Hosting;

/// <summary>Tests that make an engine runtime current: only one can be current in the process, so they run alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class BootedEngineCollection
{
    public const string Name = "Booted engine";
}
