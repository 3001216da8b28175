using System.Numerics;
using Brickfall.Engine.Hosting;
using Brickfall.Engine.Logging;
using Brickfall.Engine.Platform;
using Brickfall.Engine.Ui;

namespace Brickfall.Tests.Development.Showcase;

/// <summary>A showcase scene of the real content booted on the headless backend (540 × 960), stepped frame by frame.</summary>
internal sealed class ShowcaseRun : IDisposable
{
    private readonly EngineWorld _engine = EngineWorld.OverGameContent();

    public ShowcaseRun(string scene = "Interface")
    {
        runtime.Scenes.LoadSceneAtPath("Scenes/Showcase/" + scene);
    }

    public HeadlessPlatformServices platform => _engine.Platform;

    public EngineRuntime runtime => _engine.Runtime;

    /// <summary>The lines logged at error level or above.</summary>
    public IEnumerable<string> errors => platform.LogRecorder.Entries.Where(entry => entry.Level >= LogLevel.Error).Select(entry => entry.Line);

    public T Find<T>(string path) where T : class =>
        (runtime.Stage.Find(path) ?? throw new InvalidOperationException($"The showcase has no object {path}.")).RequireBehaviour<T>();

    /// <summary>The middle of an element on the screen, as of the last frame's layout.</summary>
    public Vector2 CentreOf(string path) => Find<RectTransform>(path).ScreenRect.Center;

    public void RunFrames(int count) => _engine.Frames(count);

    public void Dispose() => _engine.Dispose();
}
