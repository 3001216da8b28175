using Brickfall.Desktop.Audio;
using Brickfall.Desktop.Interface;
using Brickfall.Desktop.Platform;
using Brickfall.Desktop.Rendering;
using Brickfall.Engine.Hosting;
using Brickfall.Engine.Logging;
using Brickfall.Engine.Platform;
using Brickfall.Engine.Resources;
using Brickfall.Hosting;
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

    private DesktopHost(LaunchOptions options, EngineRuntime runtime, GameWindow window, RaylibAudioBackend audio, Logger logger)
    {
        _audio = audio;
        _options = options;
        _runtime = runtime;
        _window = window;
        _logger = logger;
        _lifecycle = new WindowLifecycle(runtime.Platform.Lifecycle, runtime.Platform.Logging.GetLogger(typeof(WindowLifecycle)));
        // The layers in drawing order. The 3D scene renderer goes first, before the interface, which is drawn over it.
        var font = UsableFontFile(runtime.Resources.FindFile("Fonts/DejaVuSans", [".ttf"])?.FullPath, logger);
        _renderers = [new SceneRenderer(font), new InterfaceRenderer(runtime.Resources, runtime.Platform.Logging)];
    }

    public static int Run(LaunchOptions options, string contentRoot)
    {
        var platform = DesktopPlatform.Create(new PlatformOptions
        {
            PreferencesPath = options.PreferencesPath,
            Device = options.ToDeviceOptions(GameWindow.DefaultWidth, GameWindow.DefaultHeight),
        });
        var logger = platform.Logging.GetLogger(typeof(DesktopHost));
        var audio = new RaylibAudioBackend(message => logger.Warn(message));
        var runtime = GameRuntime.Create(platform, contentRoot, options.ToGameLaunch(), audio);
        GameWindow? window = null;
        try
        {
            var scene = FirstScene.Choose(options, runtime.Resources, out var error);
            if (scene is null) return CommandLine.Refuse(error!);
            window = GameWindow.Open(GameWindow.DefaultWidth, GameWindow.DefaultHeight);
            if (window is null)
            {
                logger.Fatal("No window could be opened (a display and OpenGL 3.3 are needed); --headless runs without one.");
                return ExitCode.Failure;
            }
            return new DesktopHost(options, runtime, window, audio, logger).Run(scene);
        }
        finally
        {
            // Already done when the window ran; this covers the runs that never got that far.
            runtime.Dispose();
            window?.Dispose();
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
            foreach (var renderer in _renderers) renderer.Unload();
            _audio.Unload();
        }
    }

    private int RunFrames()
    {
        var platform = _runtime.Platform;
        var frames = 0;
        while (!_window.ShouldClose && !platform.Lifecycle.IsQuitRequested)
        {
            _runtime.BeginFrame();
            FollowWindowSize(platform);
            _lifecycle.Update(_window.IsMinimised, _window.IsFocused);
            WindowInput.Read(platform.Input, platform.Device.ScreenHeight);
            _runtime.RunFrame();
            _window.ApplyTargetFrameRate(platform.FrameTime.TargetFrameRate);

            frames++;
            var last = frames == _options.Frames;
            Raylib.BeginDrawing();
            Draw();
            var written = !last || WriteScreenshot();
            Raylib.EndDrawing();
            if (last) return written ? ExitCode.Success : ExitCode.Failure;
        }

        // The game gave up: its reason is in the log, and no picture of a broken frame is wanted.
        if (platform.Lifecycle.HasFailed) return ExitCode.Failure;

        // Closed by the player or by the game: the shown picture is gone from the drawing buffer, so the last frame is drawn again.
        if (_options.ScreenshotPath is null) return ExitCode.Success;
        Raylib.BeginDrawing();
        Draw();
        var closedWritten = WriteScreenshot();
        Raylib.EndDrawing();
        return closedWritten ? ExitCode.Success : ExitCode.Failure;
    }

    private void FollowWindowSize(PlatformServices platform)
    {
        int width = _window.Width, height = _window.Height;
        // A minimised window may report no size; the game keeps the last real one.
        if (width <= 0 || height <= 0) return;
        var device = platform.Device;
        if (device.ScreenWidth != width || device.ScreenHeight != height) device.SetScreenSize(width, height);
    }

    private void Draw()
    {
        Raylib.ClearBackground(Color.Black);
        foreach (var renderer in _renderers) renderer.Draw(_runtime);
    }

    private bool WriteScreenshot()
    {
        if (_options.ScreenshotPath is not { } path) return true;
        if (Screenshot.TryWrite(path, out var error)) return true;
        _logger.Error("No screenshot was written. " + error);
        return false;
    }
}
