using Brickfall.Engine.Hosting;
using Brickfall.Engine.Resources;
using Brickfall.Engine.Scenes;

namespace Brickfall.Desktop.Host.Launch;

/// <summary>
/// The scene a run opens: the showcase scene named by --scene, otherwise the application scene (build index 0)
/// when there is a build list, otherwise the interface showcase.
/// </summary>
internal sealed class FirstScene
{
    public const string ShowcaseFolder = "Scenes/Showcase/";
    public const string DefaultShowcase = "Interface";

    private readonly string? _showcasePath;

    private FirstScene(string? showcasePath) => _showcasePath = showcasePath;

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
        return new FirstScene(resources.Exists(BuildList.DefaultPath) ? null : ShowcaseFolder + DefaultShowcase);
    }

    /// <summary>Loads the scene; false, with the reason logged, when there is no such scene or its content is broken.</summary>
    public bool TryOpen(EngineRuntime runtime)
    {
        var logger = runtime.Platform.Logging.GetLogger(typeof(FirstScene));
        if (_showcasePath is null && runtime.Scenes.SceneCountInBuildList == 0)
        {
            logger.Fatal($"The build list {BuildList.DefaultPath} names no scene, so there is nothing to open.");
            return false;
        }
        try
        {
            if (_showcasePath is null) runtime.Scenes.LoadScene(0);
            else runtime.Scenes.LoadSceneAtPath(_showcasePath);
            return true;
        }
        catch (ContentException exception)
        {
            logger.Fatal($"The first scene could not be opened: {exception.Message}");
            return false;
        }
    }

    public override string ToString() => _showcasePath ?? "build index 0";
}
