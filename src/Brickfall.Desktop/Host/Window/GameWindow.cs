using Raylib_cs;

namespace Brickfall.Desktop.Host.Window;

/// <summary>
/// The game's window: portrait by default, resizable down to a minimum, full screen on request, titled
/// with the product name and showing its icon, with Escape kept for the game.
/// </summary>
internal sealed class GameWindow : IDisposable
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;
    public const int MinimumWidth = DefaultWidth / 3;
    public const int MinimumHeight = DefaultHeight / 3;
    public const string Title = "Brickfall";

    private int _appliedFrameRate = int.MinValue;
    private MouseCursor _cursor = MouseCursor.Default;
    private WindowPlacement.Saved _windowed;

    private GameWindow()
    {
    }

    /// <summary>The window's size in the system's screen units (larger pixels on a scaled high-DPI screen).</summary>
    public int Width => Raylib.GetScreenWidth();

    public int Height => Raylib.GetScreenHeight();

    /// <summary>The size of the picture in real pixels.</summary>
    public int RenderWidth => Raylib.GetRenderWidth();

    public int RenderHeight => Raylib.GetRenderHeight();

    /// <summary>True once the player closed the window.</summary>
    public bool ShouldClose => Raylib.WindowShouldClose();

    public bool IsMinimised => Raylib.IsWindowMinimized();

    public bool IsFocused => Raylib.IsWindowFocused();

    /// <summary>Borderless, covering its screen.</summary>
    public bool IsFullScreen { get; private set; }

    /// <summary>Opens the window; null when the system gives none (no display, no OpenGL 3.3).</summary>
    public static GameWindow? Open(WindowPlacement.Saved? placement, string? iconPath)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint | ConfigFlags.HighDpiWindow);
        // Opened at the default size: a saved one is fitted to the screen once there is a screen to ask.
        Raylib.InitWindow(DefaultWidth, DefaultHeight, Title);
        if (!Raylib.IsWindowReady()) return null;
        // Escape is the device's back key, so it must not close the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(MinimumWidth, MinimumHeight);
        Raylib.SetWindowMaxSize(WindowPlacement.MaximumSide, WindowPlacement.MaximumSide);
        var window = new GameWindow();
        if (iconPath is not null) SetIcon(iconPath);
        window._windowed = window.CurrentWindowed();
        if (placement is { } saved) window.Restore(saved);
        return window;
    }

    /// <summary>Paces the frames to the game's target frame rate (0 or less: as fast as possible), told again only when it changes.</summary>
    public void ApplyTargetFrameRate(int framesPerSecond)
    {
        if (framesPerSecond == _appliedFrameRate) return;
        _appliedFrameRate = framesPerSecond;
        Raylib.SetTargetFPS(Math.Max(framesPerSecond, 0));
    }

    /// <summary>Between a window and borderless full screen on the window's screen.</summary>
    public void ToggleFullScreen()
    {
        if (!IsFullScreen) _windowed = CurrentWindowed();
        Raylib.ToggleBorderlessWindowed();
        IsFullScreen = !IsFullScreen;
    }

    /// <summary>Gives the window a size, at least its minimum one; a full-screen window keeps the screen's.</summary>
    public void Resize(int width, int height)
    {
        if (IsFullScreen) return;
        Raylib.SetWindowSize(Math.Max(width, MinimumWidth), Math.Max(height, MinimumHeight));
    }

    /// <summary>The pointer's shape: a cross where a press lands in the game, the system's arrow elsewhere.</summary>
    public void ShowCursor(bool overPlayArea)
    {
        var cursor = overPlayArea ? MouseCursor.Crosshair : MouseCursor.Default;
        if (cursor == _cursor) return;
        _cursor = cursor;
        Raylib.SetMouseCursor(cursor);
    }

    /// <summary>The window as it is now, to be restored in the next run (the windowed size and place while full screen).</summary>
    public WindowPlacement.Saved Placement => IsFullScreen ? _windowed with { FullScreen = true } : CurrentWindowed();

    /// <summary>Notes the window's size and place once a frame, so that leaving full screen or the next run finds them.</summary>
    public void TrackPlacement()
    {
        // The largest size is only a hint to the window manager; without one, a window stretched past it is brought back before it is drawn.
        if (Width > WindowPlacement.MaximumSide || Height > WindowPlacement.MaximumSide)
            Raylib.SetWindowSize(Math.Min(Width, WindowPlacement.MaximumSide), Math.Min(Height, WindowPlacement.MaximumSide));
        if (!IsFullScreen && Width > 0 && Height > 0) _windowed = CurrentWindowed();
    }

    private WindowPlacement.Saved CurrentWindowed()
    {
        var position = Raylib.GetWindowPosition();
        return new WindowPlacement.Saved(Width, Height, (int)position.X, (int)position.Y, FullScreen: false);
    }

    public void Dispose() => Raylib.CloseWindow();

    private void Restore(WindowPlacement.Saved saved)
    {
        var monitor = Raylib.GetCurrentMonitor();
        var fitted = WindowPlacement.FitOnto(saved, Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor), MinimumWidth, MinimumHeight);
        Raylib.SetWindowSize(fitted.Width, fitted.Height);
        Raylib.SetWindowPosition(fitted.X, fitted.Y);
        _windowed = fitted with { FullScreen = false };
        if (!fitted.FullScreen) return;
        Raylib.ToggleBorderlessWindowed();
        IsFullScreen = true;
    }

    private static void SetIcon(string path)
    {
        var image = Raylib.LoadImage(path);
        try
        {
            if (Raylib.IsImageValid(image)) Raylib.SetWindowIcon(image);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
