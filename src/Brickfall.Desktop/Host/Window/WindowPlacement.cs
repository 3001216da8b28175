using Brickfall.Engine.Logging;
using Brickfall.Engine.Platform.Preferences;

namespace Brickfall.Desktop.Host.Window;

/// <summary>
/// The window's size, place and full-screen state between runs, kept in a file of its own beside the
/// preferences, so that deleting the player's data leaves the window where the player put it.
/// </summary>
internal sealed class WindowPlacement
{
    public const string FileName = "window.json";

    /// <summary>The longest side a window of the game has, in screen units: beyond the largest screens sold, and far below where the display connection and the graphics driver give up.</summary>
    public const int MaximumSide = 8192;

    private const string WidthKey = "Width";
    private const string HeightKey = "Height";
    private const string XKey = "X";
    private const string YKey = "Y";
    private const string FullScreenKey = "FullScreen";

    private readonly IPreferences _store;
    private readonly Logger? _logger;

    public WindowPlacement(IPreferences store, Logger? logger = null)
    {
        _store = store;
        _logger = logger;
    }

    /// <summary>The window as it was left; null before the first run that closed its window, or when the size saved is none a window can have.</summary>
    /// <remarks>The window opens at its default size and the saved placement is fitted to its screen afterwards, so no saved size reaches its creation.</remarks>
    public Saved? Load()
    {
        if (!_store.HasKey(WidthKey) || !_store.HasKey(HeightKey)) return null;
        var width = _store.GetInt(WidthKey);
        var height = _store.GetInt(HeightKey);
        if (width <= 0 || height <= 0) return null;
        if (width > MaximumSide || height > MaximumSide)
        {
            // Corrected in the file when this run's window closes.
            _logger?.Warn($"The saved window size {width} × {height} is larger than any screen holds (at most {MaximumSide} on a side); the window opens at its default size.");
            return null;
        }
        return new Saved(width, height, _store.GetInt(XKey), _store.GetInt(YKey), _store.GetInt(FullScreenKey) == 1);
    }

    public void Save(Saved placement)
    {
        _store.SetInt(WidthKey, placement.Width);
        _store.SetInt(HeightKey, placement.Height);
        _store.SetInt(XKey, placement.X);
        _store.SetInt(YKey, placement.Y);
        _store.SetInt(FullScreenKey, placement.FullScreen ? 1 : 0);
        _store.Save();
    }

    /// <summary>
    /// Where a saved window goes on a desktop of the given size: shrunk to fit it, and moved back onto it
    /// when the screen it was on is gone or smaller now. On a desktop of unknown size (0), it is kept within the
    /// largest window and its place within as far again.
    /// </summary>
    public static Saved FitOnto(Saved placement, int desktopWidth, int desktopHeight, int minimumWidth, int minimumHeight)
    {
        if (desktopWidth <= 0 || desktopHeight <= 0)
        {
            return placement with
            {
                Width = Math.Clamp(placement.Width, minimumWidth, MaximumSide),
                Height = Math.Clamp(placement.Height, minimumHeight, MaximumSide),
                X = Math.Clamp(placement.X, -MaximumSide, MaximumSide),
                Y = Math.Clamp(placement.Y, -MaximumSide, MaximumSide),
            };
        }
        var width = Math.Clamp(placement.Width, minimumWidth, Math.Max(minimumWidth, Math.Min(desktopWidth, MaximumSide)));
        var height = Math.Clamp(placement.Height, minimumHeight, Math.Max(minimumHeight, Math.Min(desktopHeight, MaximumSide)));
        var x = Math.Clamp(placement.X, 0, Math.Max(0, desktopWidth - width));
        var y = Math.Clamp(placement.Y, 0, Math.Max(0, desktopHeight - height));
        return placement with { Width = width, Height = height, X = x, Y = y };
    }

    public readonly record struct Saved(int Width, int Height, int X, int Y, bool FullScreen);
}
