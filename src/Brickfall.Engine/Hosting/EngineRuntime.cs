using Brickfall.Engine.Platform;
using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Tweening;

namespace Brickfall.Engine.Hosting;

/// <summary>
/// The engine a host runs: the platform services, the stage of loaded scenes and the tweens, stepped in
/// the frame order every host shares.
/// </summary>
/// <remarks>
/// A frame is <see cref="BeginFrame"/> (time advances, input edges clear), the host's input and lifecycle
/// notifications, then <see cref="RunFrame"/>; drawing follows on the desktop. One runtime is
/// <see cref="Current"/> at a time, so process-wide game objects can reach the platform.
/// </remarks>
public sealed class EngineRuntime : IDisposable
{
    private static EngineRuntime? _current;

    public EngineRuntime(PlatformServices platform)
    {
        Platform = platform;
        Tweens = new TweenManager();
    }

    /// <summary>The runtime the host is running; set by <see cref="MakeCurrent"/>.</summary>
    public static EngineRuntime Current =>
        _current ?? throw new InvalidOperationException("No engine runtime is running; a host must start one first.");

    public static bool HasCurrent => _current is not null;

    public PlatformServices Platform { get; }

    public Stage Stage { get; } = new();

    public TweenManager Tweens { get; }

    public int FrameCount { get; private set; }

    public EngineRuntime MakeCurrent()
    {
        _current = this;
        return this;
    }

    /// <summary>Advances time by one frame and clears the input edges of the previous one.</summary>
    public void BeginFrame() => Platform.BeginFrame();

    /// <summary>Runs the frame's hooks: behaviours in scene order, then tweens and delayed calls.</summary>
    public void RunFrame()
    {
        var time = Platform.FrameTime;
        Stage.Update();
        Tweens.Update(time.DeltaTime, time.UnscaledDeltaTime);
        FrameCount++;
    }

    /// <summary>Tells the game the application quits, destroys every scene and lets go of the platform.</summary>
    public void Dispose()
    {
        Platform.Lifecycle.NotifyQuitting();
        Tweens.KillAll();
        Stage.Clear();
        Platform.Dispose();
        if (_current == this) _current = null;
    }
}
