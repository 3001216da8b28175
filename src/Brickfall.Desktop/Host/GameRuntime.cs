using Brickfall.Engine.Audio;
using Brickfall.Engine.Hosting;
using Brickfall.Engine.Platform;
using Brickfall.Hosting;

namespace Brickfall.Desktop.Host;

/// <summary>Builds the engine runtime of the game over the platform a host chose; the game assembly supplies the behaviours its content names.</summary>
internal static class GameRuntime
{
    public static EngineRuntime Create(PlatformServices platform, string contentRoot, IAudioBackend? audio = null) =>
        new EngineRuntime(platform, new EngineOptions
        {
            ContentRoot = contentRoot,
            Assemblies = [typeof(GameLaunch).Assembly],
            Audio = audio,
            PhysicsThreadCount = PhysicsThreads,
        }).MakeCurrent();

    /// <summary>Up to 8 physics threads, leaving a core to the frame's other work; large releases need them.</summary>
    public static int PhysicsThreads => Math.Clamp(Environment.ProcessorCount - 1, 1, 8);
}
