using Brickfall.Engine.Hosting;
using Brickfall.Engine.Resources;
using Brickfall.Engine.Scenes;
using Brickfall.Hosting;

namespace Brickfall.Desktop.Host;

/// <summary>
/// The scene a run opens: the showcase scene named by --scene, otherwise the application scene (build index 0)
/// when there is a build list, otherwise the interface showcase.
/// </summary>
internal sealed record FirstScene(string? showcasePath)
{
    public const string ShowcaseFolder = "Scenes/Showcase/";
    public const string DefaultShowcase = "Interface";

    /// <summary>Whether the build list's first scene is opened rather than a showcase scene.</summary>
    public bool opensBuildList => showcasePath is null;

    /// <summary>Chooses from the options and the content; null, with the reason, for a showcase scene that does not exist.</summary>
    public static FirstScene? Choose(LaunchOptions options, ResourceTree resources, out string? error)
    {
        error = null;
        if (options.Scene is { } name)
        {
            var path = ShowcaseFolder + name;
            if (resources.Exists(path)) return new FirstScene(path);
            error = $"--scene: there is no showcase scene '{name}' (content/{path}.yaml)";
            return null;
        }
        return resources.Exists(BuildList.DefaultPath) ? new FirstScene((string?)null) : new FirstScene(ShowcaseFolder + DefaultShowcase);
    }

    /// <summary>Hands the launch choices to the game and loads the scene; false, with the reason logged, when its content is broken.</summary>
    public bool TryOpen(EngineRuntime runtime, LaunchOptions options)
    {
        GameLaunch.SeedOverride = options.Seed;
        try
        {
            if (showcasePath is null) runtime.Scenes.LoadScene(0);
            else runtime.Scenes.LoadSceneAtPath(showcasePath);
            return true;
        }
        catch (Exception exception) when (exception is ContentException or ArgumentOutOfRangeException)
        {
            runtime.Platform.Logging.GetLogger(typeof(FirstScene)).Fatal($"The first scene could not be opened: {exception.Message}");
            return false;
        }
    }

    public override string ToString() => showcasePath ?? "build index 0";
}
