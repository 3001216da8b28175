using System.Numerics;
using Brickfall.Desktop.Audio;
using Brickfall.Desktop.Host.Tour;
using Brickfall.Desktop.Interface;
using Brickfall.Desktop.Platform;
using Brickfall.Desktop.Rendering;
using Brickfall.Engine.Hosting;
using Brickfall.Engine.Logging;
using Brickfall.Engine.Platform;
using Brickfall.Engine.Platform.Preferences;
using Brickfall.Engine.Resources;
using Brickfall.Hosting;
using Brickfall.Hosting.Autoplay;
using Brickfall.Ui.Themes;
using Raylib_cs;

namespace Brickfall.Desktop.Host;

/// <summary>
/// Runs the game in its window, frame by frame in the order every host shares: time, the window's
/// size and focus, input, the frame itself, then the picture, layer by layer.
/// </summary>
internal sealed class DesktopHost
{
    private readonly LaunchOptions _options;
    private readonly EngineRuntime _runtime;
    private readonly GameWindow _window;
    private readonly IFrameRenderer[] _renderers;
    private readonly WindowLifecycle _lifecycle;
    private readonly Logger _logger;
    private readonly RaylibAudioBackend _audio;
    private readonly StartupMilestones _startup;
    private readonly AutoplayBot? _bot;
    private readonly TourVisit? _tour;
    private readonly TourGuide? _guide;
    private readonly WindowPlacement? _placement;
    private readonly Color _startColor;
    private readonly CloseSignals _signals = CloseSignals.Listen();
    private PlayArea _playArea;

    private DesktopHost(LaunchOptions options, EngineRuntime runtime, GameWindow window, RaylibAudioBackend audio, Logger logger, WindowPlacement? placement, TourVisit? tour)
    {
        _placement = placement;
        _audio = audio;
        _options = options;
        _runtime = runtime;
        _window = window;
        _logger = logger;
        _bot = options.Autoplay ? AutoplayRun.CreateBot(options, new InputStateFinger(runtime.Platform.Input)) : null;
        _tour = tour;
        if (tour is not null)
            _guide = tour.Guide = new TourGuide(tour.Phase, new InputStateHands(runtime.Platform.Input, window), tour.Report, tour.Services);
        _lifecycle = new WindowLifecycle(runtime.Platform.Lifecycle, runtime.Platform.Logging.GetLogger(typeof(WindowLifecycle)));
        // The layers in drawing order. The 3D scene renderer goes first, before the interface, which is drawn over it.
        var font = UsableFontFile(runtime.Resources.FindFile("Fonts/DejaVuSans-Bold", [".ttf"])?.FullPath, logger);
        _renderers = [new SceneRenderer(font), new InterfaceRenderer(runtime.Resources, runtime.Platform.Logging)];
        _startup = new StartupMilestones(logger, () => Contexts.sharedInstance.app.isGameReady);
        // The colour the player's theme clears the window to, known before the scene is open; black without a theme.
        _startColor = StoredTheme.Load(runtime.Platform.Preferences, runtime.Templates) is { } theme ? RaylibSpace.ToRaylib(theme.CameraBackgroundColor) : Color.Black;
    }

    public static int Run(LaunchOptions options, string contentRoot) =>
        options.TourFolder is { } folder ? TourRun.Run(options, contentRoot, folder) : Run(options, contentRoot, tour: null);

    /// <summary>Runs one game; with <paramref name="tour"/>, a phase of a tour in the tour's window, guided through its steps.</summary>
    internal static int Run(LaunchOptions options, string contentRoot, TourVisit? tour)
    {
        PlatformServices platform;
        try
        {
            platform = DesktopPlatform.Create(new PlatformOptions
            {
                PreferencesPath = options.PreferencesPath,
                Device = options.ToDeviceOptions(GameWindow.DefaultWidth, GameWindow.DefaultHeight),
            });
        }
        catch (PreferencesInUseException inUse)
        {
            return CommandLine.Fail(inUse);
        }
        var logger = platform.Logging.GetLogger(typeof(DesktopHost));
        var audio = new RaylibAudioBackend(message => logger.Warn(message));
        var launch = options.ToGameLaunch();
        if (tour?.Services is { } services) launch = launch with { ServiceCompletion = services };
        var runtime = GameRuntime.Create(platform, contentRoot, launch, audio);
        GameWindow? window = null;
        try
        {
            var scene = FirstScene.Choose(options, runtime.Resources, out var error);
            if (scene is null) return CommandLine.Refuse(error!);
            // A tour's pictures are all of one size: its window is the default one and is not remembered.
            var placement = tour is null ? OpenPlacement(options, platform) : null;
            var icon = runtime.Resources.FindFile("Sprites/AppIcon", [".png"])?.FullPath;
            window = tour?.Window ?? GameWindow.Open(placement?.Load(), icon);
            if (window is null)
            {
                logger.Fatal("No window could be opened (a display and OpenGL 3.3 are needed); --headless runs without one.");
                return ExitCode.Failure;
            }
            if (tour is not null) tour.Window = window;
            return new DesktopHost(options, runtime, window, audio, logger, placement, tour).Run(scene);
        }
        finally
        {
            // Already done when the window ran; this covers the runs that never got that far.
            runtime.Dispose();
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

    private int Run(FirstScene scene)
    {
        ShowStartColor();
        foreach (var renderer in _renderers) renderer.Initialize();
        _audio.Initialize();
        try
        {
            if (!scene.TryOpen(_runtime)) return ExitCode.Failure;
            return RunFrames();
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
            _runtime.Dispose();
            _placement?.Save(_window.Placement);
            foreach (var renderer in _renderers) renderer.Unload();
            _audio.Unload();
            _signals.Dispose();
        }
    }

    private int RunFrames()
    {
        var platform = _runtime.Platform;
        var frames = 0;
        var script = new LaunchScript(_options);
        // Made once: a lambda written in the loop would be a new delegate every frame.
        Func<Vector2, Vector2> windowToScreen = point => _playArea.ToScreen(point * PixelsPerUnit);
        while (!_window.ShouldClose && !platform.Lifecycle.IsQuitRequested && !_signals.Received)
        {
            _runtime.BeginFrame();
            FollowWindowSize(platform);
            _lifecycle.Update(_window.IsMinimised, _window.IsFocused);
            if (WindowInput.Read(platform.Input, _playArea, PixelsPerUnit, out var overPlayArea)) _window.ToggleFullScreen();
            _window.ShowCursor(overPlayArea);
            script.Apply(platform.Input, frames + 1, windowToScreen);
            _bot?.BeforeFrame(_runtime);
            _guide?.BeforeFrame(_runtime);
            _runtime.RunFrame();
            _window.ApplyTargetFrameRate(platform.FrameTime.TargetFrameRate);

            frames++;
            var last = frames == _options.Frames || _bot is { IsFinished: true } || _guide is { IsFinished: true };
            Raylib.BeginDrawing();
            Draw();
            TakeTourPicture();
            var written = !last || WriteScreenshot();
            LibraryHotkeys.HoldBack();
            Raylib.EndDrawing();
            _startup.AfterFrameShown();
            if (last) return EndBot(written ? ExitCode.Success : ExitCode.Failure);
        }

        // The game gave up: its reason is in the log, and no picture of a broken frame is wanted.
        if (platform.Lifecycle.HasFailed) return ExitCode.Failure;
        if (_signals.Received)
        {
            EndBot(ExitCode.Success);
            return _signals.ExitCode;
        }

        // Closed by the player or by the game: the shown picture is gone from the drawing buffer, so the last frame is drawn again.
        if (_options.ScreenshotPath is null) return EndBot(ExitCode.Success);
        Raylib.BeginDrawing();
        Draw();
        var closedWritten = WriteScreenshot();
        LibraryHotkeys.HoldBack();
        Raylib.EndDrawing();
        return EndBot(closedWritten ? ExitCode.Success : ExitCode.Failure);
    }

    // A bot run fails when its bot stopped before it had played its levels.
    private int EndBot(int exitCode)
    {
        if (_bot is null) return exitCode;
        var botExit = AutoplayRun.End(_bot, _options);
        return exitCode == ExitCode.Success ? botExit : exitCode;
    }

    private void TakeTourPicture()
    {
        if (_guide?.PictureDue is not { } name) return;
        if (!_tour!.Pictures.Take(name, out var error)) _tour.WriteErrors.Add(name + ": " + error);
    }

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

    /// <summary>The window's placement lives beside the preferences file; a run whose settings stay in memory does not remember it.</summary>
    private static WindowPlacement? OpenPlacement(LaunchOptions options, PlatformServices platform)
    {
        var preferences = options.PreferencesPath ?? DesktopPlatform.DefaultPreferencesPath();
        if (preferences is null || Path.GetDirectoryName(Path.GetFullPath(preferences)) is not { } folder) return null;
        return new WindowPlacement(PreferenceStore.Open(Path.Combine(folder, WindowPlacement.FileName), platform.Logging), platform.Logging.GetLogger(typeof(WindowPlacement)));
    }

    private bool WriteScreenshot()
    {
        if (_options.ScreenshotPath is not { } path) return true;
        if (Screenshot.TryWrite(path, out var error)) return true;
        _logger.Error("No screenshot was written. " + error);
        return false;
    }
}
