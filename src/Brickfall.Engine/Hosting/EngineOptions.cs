using System.Reflection;

namespace Brickfall.Engine.Hosting;

/// <summary>What a runtime is built from: where the content is and which assemblies hold the authored behaviour types.</summary>
public sealed record EngineOptions
{
    /// <summary>The folder mounted as the resource tree.</summary>
    public required string ContentRoot { get; init; }

    /// <summary>Assemblies whose behaviours and data assets templates may name; the engine's own are always registered.</summary>
    public IReadOnlyList<Assembly> Assemblies { get; init; } = [];

    /// <summary>What the host tells the content it runs (the game's launch record), by type.</summary>
    public HostValues HostValues { get; init; } = new();

    /// <summary>The audio output; null for a silent one that records what was played (headless).</summary>
    public Audio.IAudioBackend? Audio { get; init; }

    /// <summary>Threads that share a physics step (default 1, the frame's own thread alone).</summary>
    public int PhysicsThreadCount { get; init; } = 1;

    /// <summary>The fewest moving bodies for which those threads share a step (default 0: always); below it the frame's own thread steps alone.</summary>
    public int PhysicsMinimumMovingBodiesToShare { get; init; }

    /// <summary>Find and solve contacts in a repeatable order, so that the same inputs give the same motion from one process to the next (slower).</summary>
    public bool DeterministicPhysics { get; init; }
}
