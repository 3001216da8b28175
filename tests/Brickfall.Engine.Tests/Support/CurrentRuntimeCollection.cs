namespace Brickfall.Engine.Tests.Support;

/// <summary>Tests that make an engine runtime current (the process has one at a time) run alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class CurrentRuntimeCollection
{
    public const string Name = "Current engine runtime";
}
