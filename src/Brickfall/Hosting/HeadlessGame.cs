using System.Numerics;
using Brickfall.Ads.Sdk;
using Brickfall.Engine.Audio;
using Brickfall.Engine.Hosting;
using Brickfall.Engine.Input;
using Brickfall.Engine.Logging;
using Brickfall.Engine.Platform;
using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Ui;

namespace Brickfall.Hosting;

/// <summary>
/// The game without a window: the real scenes and content on the headless platform, stepped one fixed frame at a
/// time, with scripted input and the platform's recordings. One run at a time per process.
/// </summary>
/// <remarks>
/// <see cref="Start"/> loads the application scene (build index 0) and runs frame 0, the frame in which the scene
/// starts and the systems are initialised; every later frame is one frame pass of the systems.
/// <see cref="Dispose"/> quits and resets the process-wide state, so that the next <see cref="Start"/> is a fresh run.
/// A front over <see cref="GameHost"/>: hooks added with <see cref="AddHook"/> run in every frame, as on the window.
/// </remarks>
public sealed class HeadlessGame : IDisposable
{
    private const int ApplicationSceneBuildIndex = 0;

    private readonly HeadlessPlatformServices _platform;
    private readonly GameHost _host;
    private readonly EngineRuntime _engine;

    private HeadlessGame(HeadlessPlatformServices platform, GameHost host)
    {
        _platform = platform;
        _host = host;
        _engine = host.Engine;
    }

    /// <summary>The shared contexts of the run.</summary>
    public Contexts Contexts => Contexts.sharedInstance;

    /// <summary>The engine the run is on: stage, scenes, interface, tweens.</summary>
    public EngineRuntime Engine => _engine;

    /// <summary>The headless platform: clock, scripted input, preferences and recordings.</summary>
    public HeadlessPlatformServices Platform => _platform;

    /// <summary>The number of the frame run last: 0 after <see cref="Start"/>, then one more per frame.</summary>
    public int Frame { get; private set; }

    /// <summary>Every log line of the run so far, oldest first.</summary>
    public IReadOnlyList<string> Log => _platform.LogRecorder.Lines;

    /// <summary>The URLs the game opened.</summary>
    public IReadOnlyList<string> OpenedUrls => _platform.OpenedUrls;

    /// <summary>The vibrations played, in milliseconds.</summary>
    public IReadOnlyList<long> Vibrations => _platform.Vibrations;

    /// <summary>The sounds played, in order, each with its source and the source's settings when it started.</summary>
    public IReadOnlyList<AudioPlayRecord> SoundsPlayed => ((RecordingAudioBackend)_engine.Audio).Plays;

    /// <summary>The videos the simulated ad network showed, each with whether it granted its reward.</summary>
    public IReadOnlyList<AdvertShown> AdvertsShown => AdMediationSdk.Instance.Shown;

    /// <summary>Boots the game: loads the application scene at once and runs frame 0.</summary>
    /// <exception cref="InvalidOperationException">Another run is still going in this process.</exception>
    public static HeadlessGame Start(HeadlessOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        var contentRoot = options.ResolveContentRoot();
        var platform = new HeadlessPlatformServices(new PlatformOptions
        {
            PreferencesPath = options.PreferencesPath,
            DataFolder = PlatformOptions.FolderBeside(options.PreferencesPath),
            Device = options.Device,
            HeadlessFrameSeconds = options.FrameSeconds,
            HeadlessStartUtc = options.StartUtc,
        }, new LogFacility());
        var host = GameHost.Start(platform, contentRoot, options.ToGameLaunch());
        try
        {
            var game = new HeadlessGame(platform, host);
            host.Engine.Scenes.LoadScene(ApplicationSceneBuildIndex);
            game.Step();
            return game;
        }
        catch
        {
            host.Dispose();
            throw;
        }
    }

    /// <summary>Adds a hook that runs in every frame from the next one on, after those added before.</summary>
    public void AddHook(IFrameHook hook) => _host.AddHook(hook);

    /// <summary>Runs <paramref name="count"/> frames.</summary>
    public void RunFrames(int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        for (var i = 0; i < count; i++)
            Step();
    }

    /// <summary>Runs frames until <paramref name="seconds"/> more have passed on the host's clock; returns the frames run.</summary>
    public int RunSeconds(double seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        var clock = _platform.ManualClock;
        // Frame times summed in floating point fall a hair short of whole seconds; that hair is not another frame.
        var end = clock.MonotonicSeconds + seconds - 1e-9;
        var frames = 0;
        for (; clock.MonotonicSeconds < end; frames++)
            Step();
        return frames;
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds (checked before the first and after every frame); returns the frames run.</summary>
    /// <exception cref="TimeoutException">The condition still did not hold after <paramref name="maxFrames"/> frames.</exception>
    public int RunUntil(Func<bool> condition, int maxFrames)
    {
        ArgumentNullException.ThrowIfNull(condition);
        ArgumentOutOfRangeException.ThrowIfNegative(maxFrames);
        for (var run = 0; ; run++)
        {
            if (condition())
                return run;
            if (run == maxFrames)
                throw new TimeoutException("The condition did not hold within " + maxFrames + " frames (stopped after frame " + Frame + ").");
            Step();
        }
    }

    /// <summary>Presses the pointer at a screen point (pixels, origin bottom left) and releases it: runs those two frames.</summary>
    public void Tap(float x, float y)
    {
        _platform.Script.Tap(new Vector2(x, y));
        RunFrames(2);
    }

    /// <summary>Taps the centre of the screen rectangle of the active object at <paramref name="path"/> ("MainMenu/PlayButton": an object named "MainMenu" anywhere, then the path below it).</summary>
    /// <exception cref="InvalidOperationException">No active object with a rectangle is at that path.</exception>
    public void TapOn(string path)
    {
        var target = FindActive(path) ?? throw new InvalidOperationException("No active object is at \"" + path + "\".");
        var rectTransform = target.GetBehaviour<RectTransform>()
            ?? throw new InvalidOperationException("\"" + path + "\" has no rectangle to tap on.");
        _engine.Ui.ScreenSize = new Vector2(_platform.Device.ScreenWidth, _platform.Device.ScreenHeight);
        _engine.Ui.Layout();
        var centre = rectTransform.ScreenRect.Center;
        Tap(centre.X, centre.Y);
    }

    /// <summary>Presses the back key: runs that frame.</summary>
    public void PressBack()
    {
        _platform.Script.PressBack();
        RunFrames(1);
    }

    /// <summary>Presses the debug-panel key (F1 in the window), which opens or closes the debug panel: runs that frame.</summary>
    public void ToggleDebugPanel()
    {
        _platform.Script.PressDebugPanel();
        RunFrames(1);
    }

    /// <summary>Presses the action key (Space or Enter in the window): runs that frame.</summary>
    public void PressAction()
    {
        _platform.Script.PressAction();
        RunFrames(1);
    }

    /// <summary>Presses an arrow key (x −1 left, +1 right; y +1 up, −1 down): runs that frame.</summary>
    public void PressArrow(int x, int y)
    {
        _platform.Script.PressArrow(x, y);
        RunFrames(1);
    }

    /// <summary>Presses the pause key (P in the window): runs that frame.</summary>
    public void PressPause()
    {
        _platform.Script.PressPause();
        RunFrames(1);
    }

    /// <summary>Presses a gamepad button: runs that frame.</summary>
    public void PressGamepadButton(GamepadButton button)
    {
        _platform.Script.PressGamepadButton(button);
        RunFrames(1);
    }

    /// <summary>The operating system pauses the application (between frames).</summary>
    public void Pause() => _platform.Lifecycle.NotifyPaused();

    /// <summary>The operating system resumes the application (between frames).</summary>
    public void Resume() => _platform.Lifecycle.NotifyResumed();

    /// <summary>The first active object at <paramref name="path"/>, searched depth first through every loaded scene; null when there is none.</summary>
    public SceneObject? FindActive(string path)
    {
        var slash = path.IndexOf('/');
        var first = slash < 0 ? path : path[..slash];
        var rest = slash < 0 ? null : path[(slash + 1)..];
        foreach (var scene in _engine.Stage.Scenes)
        {
            foreach (var root in scene.RootObjects)
            {
                if (FindActive(root, first, rest) is { } found)
                    return found;
            }
        }
        return null;
    }

    /// <summary>Quits the application and resets every process-wide object, so that the next run starts fresh.</summary>
    public void Dispose() => _host.Dispose();

    private void Step()
    {
        _host.Step();
        Frame = _engine.FrameCount - 1;
    }

    private static SceneObject? FindActive(SceneObject sceneObject, string first, string? rest)
    {
        if (!sceneObject.ActiveInHierarchy)
            return null;
        if (sceneObject.Name == first)
        {
            var found = rest is null ? sceneObject : sceneObject.Find(rest);
            if (found is { ActiveInHierarchy: true })
                return found;
        }
        foreach (var child in sceneObject.Children)
        {
            if (FindActive(child, first, rest) is { } match)
                return match;
        }
        return null;
    }
}
