using System.Numerics;
using Brickfall.Engine.Hosting;
using Brickfall.Engine.Logging;
using Brickfall.Engine.Platform;
using Brickfall.Engine.Ui;
using Brickfall.Hosting;

namespace Brickfall.Tests.Hosting.Showcase;

/// <summary>A showcase scene of the real content booted on the headless backend (540 × 960), stepped frame by frame.</summary>
internal sealed class ShowcaseRun : IDisposable
{
    public ShowcaseRun(string scene = "Interface")
    {
        platform = new HeadlessPlatformServices(new PlatformOptions(), new LogFacility());
        runtime = new EngineRuntime(platform, new EngineOptions
        {
            ContentRoot = ContentLocator.Find() ?? throw new DirectoryNotFoundException("The content folder was not found above the test's folder."),
            Assemblies = [typeof(GameLaunch).Assembly],
        });
        runtime.Scenes.LoadSceneAtPath("Scenes/Showcase/" + scene);
    }

    public HeadlessPlatformServices platform { get; }

    public EngineRuntime runtime { get; }

    /// <summary>The lines logged at error level or above.</summary>
    public IEnumerable<string> errors => platform.LogRecorder.Entries.Where(entry => entry.Level >= LogLevel.Error).Select(entry => entry.Line);

    public T Find<T>(string path) where T : class =>
        (runtime.Stage.Find(path) ?? throw new InvalidOperationException($"The showcase has no object {path}.")).RequireBehaviour<T>();

    /// <summary>The middle of an element on the screen, as of the last frame's layout.</summary>
    public Vector2 CentreOf(string path) => Find<RectTransform>(path).ScreenRect.Center;

    public void RunFrames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            runtime.BeginFrame();
            runtime.RunFrame();
        }
    }

    public void Dispose() => runtime.Dispose();
}
