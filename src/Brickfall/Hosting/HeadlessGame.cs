using System.Numerics;
using Brickfall.Ads.Sdk;
using Brickfall.App.FrameServices;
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
/// </remarks>
public sealed class HeadlessGame : IDisposable
{
    private const int ApplicationSceneBuildIndex = 0;

    private static HeadlessGame? _running;

    private readonly HeadlessPlatformServices _platform;
    private readonly EngineRuntime _engine;
    private bool _disposed;

    private HeadlessGame(HeadlessPlatformServices platform, EngineRuntime engine)
    {
        _platform = platform;
        _engine = engine;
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
    /// <exception cref="InvalidOperationException">Another headless run is still going in this process.</exception>
    public static HeadlessGame Start(HeadlessOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        if (_running is not null)
            throw new InvalidOperationException("A headless game is already running in this process; dispose it before starting another.");

        var platform = new HeadlessPlatformServices(new PlatformOptions
        {
            PreferencesPath = options.PreferencesPath,
            Device = options.Device,
            HeadlessFrameSeconds = options.FrameSeconds,
            HeadlessStartUtc = options.StartUtc,
        }, new LogFacility());

        EngineRuntime? engine = null;
        try
        {
            engine = new EngineRuntime(platform, new EngineOptions
            {
                ContentRoot = options.ResolveContentRoot(),
                Assemblies = [typeof(HeadlessGame).Assembly],
                Launch = options.ToGameLaunch(),
                // A seeded run repeats from one process to the next far more often in the repeatable solve order.
                DeterministicPhysics = options.Seed is not null,
            });
            var game = new HeadlessGame(platform, engine);
            _running = game;
            engine.Scenes.LoadScene(ApplicationSceneBuildIndex);
            game.Step();
            return game;
        }
        catch
        {
            if (engine is not null)
                Shutdown(engine);
            else
                platform.Dispose();
            _running = null;
            throw;
        }
    }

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
    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        Shutdown(_engine);
        _running = null;
    }

    private void Step()
    {
        _engine.BeginFrame();
        _engine.RunFrame();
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

    // Quitting tears the systems down and destroys the scenes while the contexts still exist; the reset comes after.
    private static void Shutdown(EngineRuntime engine)
    {
        try
        {
            engine.Dispose();
        }
        finally
        {
            ProcessState.ResetForTests();
        }
    }
}
