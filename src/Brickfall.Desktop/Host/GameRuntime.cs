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
        });
}
