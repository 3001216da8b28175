using Brickfall.Engine.Audio;
using Brickfall.Engine.Hosting;
using Brickfall.Engine.Platform;
using Brickfall.Hosting;

namespace Brickfall.Desktop.Host;

/// <summary>Builds the engine runtime of the game over the platform a host chose, telling the game the launch choices; the game assembly supplies the behaviours its content names.</summary>
internal static class GameRuntime
{
    public static EngineRuntime Create(PlatformServices platform, string contentRoot, GameLaunch launch, IAudioBackend? audio = null) =>
        new EngineRuntime(platform, new EngineOptions
        {
            ContentRoot = contentRoot,
            Assemblies = [typeof(GameLaunch).Assembly],
            Launch = launch,
            Audio = audio,
            PhysicsThreadCount = PhysicsThreadsFor(launch),
            DeterministicPhysics = launch.Seed is not null,
        });

    /// <summary>
    /// Up to 8 physics threads, leaving a core to the frame's other work; large releases need them. A seeded run
    /// steps on one, in the repeatable order: in the regular order two processes playing the same seed already part
    /// at the first impact, even on one thread; in the repeatable order they stay alike to the end.
    /// </summary>
    public static int PhysicsThreadsFor(GameLaunch launch) => launch.Seed is null ? Math.Clamp(Environment.ProcessorCount - 1, 1, 8) : 1;
}
