using System.Numerics;
using Brickfall.Desktop.Audio;
using Brickfall.Desktop.Host.Launch;
using Brickfall.Desktop.Host.ScriptedInput;
using Brickfall.Desktop.Host.Tour;
using Brickfall.Desktop.Interface;
using Brickfall.Desktop.Platform;
using Brickfall.Desktop.Rendering;
using Brickfall.Engine.Hosting;
using Brickfall.Engine.Logging;
using Brickfall.Engine.Platform;
using Brickfall.Engine.Platform.Preferences;
using Brickfall.Engine.Resources;
using Brickfall.Engine.Timing;
using Brickfall.Hosting;
using Brickfall.Hosting.Autoplay;
using Brickfall.Hosting.Replays;
using Brickfall.Ui.Themes;
using Raylib_cs;

namespace Brickfall.Desktop.Host.Window;

/// <summary>
/// The window's front over the game's host: it reads the window (its size and focus, then the input) as the first
/// hook of every frame, then draws the picture, layer by layer. The command line's scripted input, the bot and the
/// tour are hooks after it.
/// </summary>
internal sealed class DesktopHost : IFrameHook
{
    private readonly LaunchOptions _options;
    private readonly GameHost _host;
    private readonly EngineRuntime _runtime;
    private readonly GameWindow _window;
    private readonly IFrameRenderer[] _renderers;
    private readonly WindowLifecycle _lifecycle;
    private readonly Logger _logger;
    private readonly RaylibAudioBackend _audio;
    private readonly StartupMilestones _startup;
    private readonly WindowPlacement? _placement;
    private readonly Color _startColor;
    private readonly CloseSignals _signals = CloseSignals.Listen();
    private readonly ManualClock? _replayClock;
    private PlayArea _playArea;

    private DesktopHost(LaunchOptions options, GameHost host, GameWindow window, RaylibAudioBackend audio, Logger logger, WindowPlacement? placement, ReplayPlayer? replay, ManualClock? replayClock)
    {
        _replayClock = replayClock;
        _placement = placement;
        _audio = audio;
        _options = options;
        _host = host;
        _runtime = host.Engine;
        _window = window;
        _logger = logger;
        var runtime = host.Engine;
        _lifecycle = new WindowLifecycle(runtime.Platform.Lifecycle, runtime.Platform.Logging.GetLogger(typeof(WindowLifecycle)));
        // The layers in drawing order. The 3D scene renderer goes first, before the interface, which is drawn over it.
        var font = UsableFontFile(runtime.Resources.FindFile("Fonts/DejaVuSans-Bold", [".ttf"])?.FullPath, logger);
        _renderers = replay is null
            ? [new SceneRenderer(font), new InterfaceRenderer(runtime.Resources, runtime.Platform.Logging)]
            : [new SceneRenderer(font), new InterfaceRenderer(runtime.Resources, runtime.Platform.Logging), new ReplayBadge(replay, font)];
        _startup = new StartupMilestones(logger, () => Contexts.sharedInstance.app.isGameReady);
        // The colour the player's theme clears the window to, known before the scene is open; black without a theme.
        _startColor = StoredTheme.Load(runtime.Platform.Preferences, runtime.Templates) is { } theme ? RaylibSpace.ToRaylib(theme.CameraBackgroundColor) : Color.Black;
    }

    public static int Run(LaunchOptions options, string contentRoot) =>
        options.TourFolder is { } folder ? TourRun.Run(options, contentRoot, folder) : Run(options, contentRoot, tour: null);

    /// <summary>Runs one game; with <paramref name="tour"/>, a phase of a tour in the tour's window, guided through its steps; with <paramref name="replay"/>, a recorded level played again.</summary>
    internal static int Run(LaunchOptions options, string contentRoot, TourVisit? tour, ReplayRequest? replay = null)
    {
        var platformOptions = DesktopPlatform.OptionsFor(options.PreferencesPath, options.ToDeviceOptions(GameWindow.DefaultWidth, GameWindow.DefaultHeight));
        // A replay steps its frames by the headless front's fixed frame time, as it was recorded, however long the
        // window takes to show each: the sweeps and the physics then go exactly as they went.
        var replayClock = replay is null ? null : new ManualClock(platformOptions.HeadlessStartUtc);
        PlatformServices platform;
        try
        {
            platform = DesktopPlatform.Create(platformOptions, clock: replayClock);
        }
        catch (PreferencesInUseException inUse)
        {
            return CommandLine.Fail(inUse);
        }
        var logger = platform.Logging.GetLogger(typeof(DesktopHost));
        var audio = new RaylibAudioBackend(message => logger.Warn(message));
        var launch = options.ToGameLaunch();
        if (tour?.Services is { } services) launch = launch with { ServiceCompletion = services };
        var host = GameHost.Start(platform, contentRoot, launch, audio, drawsFrames: true);
        GameWindow? window = null;
        try
        {
            var scene = FirstScene.Choose(options, host.Engine.Resources, out var error);
            if (scene is null) return CommandLine.Refuse(error!);
            // A tour's pictures are all of one size: its window is the default one and is not remembered.
            var placement = tour is null ? OpenPlacement(platform) : null;
            var icon = host.Engine.Resources.FindFile("Sprites/AppIcon", [".png"])?.FullPath;
            window = tour?.Window ?? GameWindow.Open(placement?.Load(), icon);
            if (window is null)
            {
                logger.Fatal("No window could be opened (a display and OpenGL 3.3 are needed); --headless runs without one.");
                return ExitCode.Failure;
            }
            if (tour is not null) tour.Window = window;

            var player = replay is null ? null : new ReplayPlayer(replay.Replay, new InputStateFinger(platform.Input));
            var front = new DesktopHost(options, host, window, audio, logger, placement, player, replayClock);
            host.AddHook(front);
            if (options.DebugPanelFrame is not null || options.Taps.Count > 0) host.AddHook(new LaunchScript(options, front.WindowToScreen));
            var autoplay = options.Autoplay ? new AutoplayRun(options, new InputStateFinger(platform.Input)) : null;
            if (autoplay is not null) host.AddHook(autoplay);
            if (tour is not null) host.AddHook(tour.Begin(new InputStateHands(platform.Input, window.Resize)));
            // The replayed outcome stays on the screen for a moment before the window closes.
            if (player is not null) host.AddHook(new LingeringReplay(player, ReplayLingerFrames));
            // A tour's and a replay's plays are no player's levels: they leave no replay.
            else if (tour is null && ReplayRecording.For(platform.DataFolder, platform.Logging) is { } recorder) host.AddHook(recorder);
            if (options.Frames is { } frames) host.AddHook(new FrameLimit(frames));

            var exit = front.Run(scene, out var ended);
            if (player is not null)
            {
                var replayExit = ReplayRun.End(player, replay!.Name);
                return exit == ExitCode.Success ? replayExit : exit;
            }
            // A bot run fails when its bot stopped before it had played its levels.
            return ended && autoplay is not null ? autoplay.End(exit) : exit;
        }
        finally
        {
            // Already done when the window ran; this covers the runs that never got that far.
            host.Dispose();
            // A tour closes its window once its last phase is over.
            if (tour is null) window?.Dispose();
        }
    }

    // The native rasteriser trusts the file it is given; a font is handed to it only once our own reader accepted it.
    internal static string? UsableFontFile(string? path, Logger logger)
    {
        if (path is null) return null;
        try
        {
            Engine.Ui.Text.Font.Load(path, path);
            return path;
        }
        catch (Exception e) when (e is Engine.Ui.Text.FontFormatException or IOException or UnauthorizedAccessException)
        {
            logger.Error($"The font file {path} cannot be used ({e.Message}); texts in the scene are drawn in the built-in font.");
            return null;
        }
    }

    /// <summary>The window as the first hook of the frame: its size and focus, then its input.</summary>
    public void BeforeFrame(EngineRuntime engine)
    {
        var platform = engine.Platform;
        FollowWindowSize(platform);
        _lifecycle.Update(_window.IsMinimised, _window.IsFocused);
        if (WindowInput.Read(platform.Input, _playArea, PixelsPerUnit, out var overPlayArea)) _window.ToggleFullScreen();
        _window.ShowCursor(overPlayArea);
    }

    /// <summary>From a window point, as the mouse reports it, to the play area's screen (origin bottom left).</summary>
    private Vector2 WindowToScreen(Vector2 point) => _playArea.ToScreen(point * PixelsPerUnit);

    // Ended: the run came to its end as a run (the frames asked for, the bot's levels, the tour's phase, the window closed), not by a failure.
    private int Run(FirstScene scene, out bool ended)
    {
        ended = false;
        ShowStartColor();
        foreach (var renderer in _renderers) renderer.Initialize();
        _audio.Initialize();
        try
        {
            if (!scene.TryOpen(_runtime)) return ExitCode.Failure;
            return RunFrames(out ended);
        }
        catch (ContentException exception)
        {
            // The last guard: content found broken in the middle of a frame, which nothing nearer could work around.
            _logger.Fatal("The game's content is broken and the game cannot go on: " + exception.Message);
            return ExitCode.Failure;
        }
        finally
        {
            // The game hears that it quits while the window is still there, then the layers let go of the graphics.
            _host.Dispose();
            _placement?.Save(_window.Placement);
            foreach (var renderer in _renderers) renderer.Unload();
            _audio.Unload();
            _signals.Dispose();
        }
    }

    private int RunFrames(out bool ended)
    {
        ended = false;
        var platform = _runtime.Platform;
        while (!_window.ShouldClose && !platform.Lifecycle.IsQuitRequested && !_signals.Received)
        {
            _replayClock?.Advance(_replayFrameSeconds);
            _host.BeginFrame();
            _host.RunFrame();
            _window.ApplyTargetFrameRate(platform.FrameTime.TargetFrameRate);

            var last = _host.IsFinished;
            Raylib.BeginDrawing();
            Draw();
            _host.EndFrame();
            var written = !last || WriteScreenshot();
            LibraryHotkeys.HoldBack();
            Raylib.EndDrawing();
            _startup.AfterFrameShown();
            if (last)
            {
                ended = true;
                return written ? ExitCode.Success : ExitCode.Failure;
            }
        }

        // The game gave up: its reason is in the log, and no picture of a broken frame is wanted.
        if (platform.Lifecycle.HasFailed) return ExitCode.Failure;
        // Ended by a signal, as by a closed window: the bot's summary is written, the exit code is the signal's.
        ended = true;
        if (_signals.Received) return _signals.ExitCode;

        // Closed by the player or by the game: the shown picture is gone from the drawing buffer, so the last frame is drawn again.
        if (_options.ScreenshotPath is null) return ExitCode.Success;
        Raylib.BeginDrawing();
        Draw();
        var closedWritten = WriteScreenshot();
        LibraryHotkeys.HoldBack();
        Raylib.EndDrawing();
        return closedWritten ? ExitCode.Success : ExitCode.Failure;
    }

    // Frames a replay's verdict stays on the screen: three seconds.
    private const int ReplayLingerFrames = 180;

    private readonly double _replayFrameSeconds = new PlatformOptions().HeadlessFrameSeconds;

    private float PixelsPerUnit => _window.Width > 0 ? (float)_window.RenderWidth / _window.Width : 1f;

    /// <summary>The game's screen is the play area, in real pixels, so the picture is sharp on a high-DPI screen.</summary>
    private void FollowWindowSize(PlatformServices platform)
    {
        var area = PlayArea.Fit(_window.RenderWidth, _window.RenderHeight, GameWindow.DefaultWidth, GameWindow.DefaultHeight);
        // A minimised window may report no size; the game keeps the last real one.
        if (area.IsEmpty) return;
        _playArea = area;
        var device = platform.Device;
        if (device.ScreenWidth != area.Width || device.ScreenHeight != area.Height) device.SetScreenSize(area.Width, area.Height);
        _window.TrackPlacement();
    }

    /// <summary>
    /// The window's first picture, shown while the graphics and the first scene load: the colour the player's theme
    /// will clear it to, instead of whatever the system left in a new window.
    /// </summary>
    private void ShowStartColor()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(_startColor);
        LibraryHotkeys.HoldBack();
        Raylib.EndDrawing();
    }

    /// <summary>The scene fills the window and the interface its play area; the window is cleared first for a frame without a camera.</summary>
    private void Draw()
    {
        var cameras = _runtime.Cameras.AllActive;
        Raylib.ClearBackground(cameras.Count > 0 ? RaylibSpace.ToRaylib(cameras[0].BackgroundColor) : _startColor);
        if (_playArea.IsEmpty) return;
        var frame = new WindowFrame(_window.RenderWidth, _window.RenderHeight, _playArea);
        foreach (var renderer in _renderers) renderer.Draw(_runtime, frame);
        PlayAreaViewport.BeginWholeWindow(frame);
    }

    /// <summary>The window's placement lives in the run's data folder, beside the preferences file; a run whose settings stay in memory does not remember it.</summary>
    private static WindowPlacement? OpenPlacement(PlatformServices platform) =>
        platform.DataFolder is { } folder
            ? new WindowPlacement(PreferenceStore.Open(Path.Combine(folder, WindowPlacement.FileName), platform.Logging), platform.Logging.GetLogger(typeof(WindowPlacement)))
            : null;

    private bool WriteScreenshot()
    {
        if (_options.ScreenshotPath is not { } path) return true;
        if (Screenshot.TryWrite(path, out var error)) return true;
        _logger.Error("No screenshot was written. " + error);
        return false;
    }
}
