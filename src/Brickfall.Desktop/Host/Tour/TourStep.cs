using Brickfall.Hosting.Autoplay;

namespace Brickfall.Desktop.Host.Tour;

/// <summary>
/// One step of a tour's phase: it waits until <see cref="Shown"/> is on the screen, fully opaque, and has stayed so for
/// <see cref="Settle"/> seconds (so that what moves in has come to rest and a screen's buttons are wired), then acts.
/// </summary>
internal sealed record TourStep
{
    /// <summary>A screen's show animation, with the settings rows that slide in after it, is over by then.</summary>
    public const double DefaultSettle = 1.0;

    public required TourAction Action { get; init; }

    /// <summary>The element waited for: an object's name, then the path below it ("MainMenu/PlayButton"); null waits for nothing.</summary>
    public string? Shown { get; init; }

    public double Settle { get; init; } = DefaultSettle;

    /// <summary>With <see cref="TourAction.Picture"/>: the picture's name, which is also its file's name without ".png".</summary>
    public string? Picture { get; init; }

    /// <summary>With <see cref="TourAction.Play"/>: how the bot plays.</summary>
    public AutoplayOptions? Bot { get; init; }

    /// <summary>With <see cref="TourAction.Play"/>: what the bot comes to that is pictured, named as the bot names its sights.</summary>
    public IReadOnlyList<string> Sights { get; init; } = [];

    /// <summary>With <see cref="TourAction.Play"/>: added to each sight's name to name its picture, for a sight pictured again with other settings.</summary>
    public string PictureSuffix { get; init; } = "";

    /// <summary>With <see cref="TourAction.ResizeWindow"/>: the window's new size.</summary>
    public (int Width, int Height) WindowSize { get; init; }

    /// <summary>With <see cref="TourAction.PressArrow"/>: which arrow, x −1 left, +1 right; y +1 up, −1 down.</summary>
    public (int X, int Y) Arrow { get; init; }

    /// <summary>The names of the pictures this step takes.</summary>
    public IEnumerable<string> Pictures => Action switch
    {
        TourAction.Picture => [Picture!],
        TourAction.Play => Sights.Select(sight => sight + PictureSuffix),
        _ => [],
    };

    public static TourStep Look(string picture, string shown, double settle = DefaultSettle) =>
        new() { Action = TourAction.Picture, Picture = picture, Shown = shown, Settle = settle };

    public static TourStep Tap(string target, double settle = DefaultSettle) =>
        new() { Action = TourAction.Tap, Shown = target, Settle = settle };

    /// <summary>Presses F1 at once, or once <paramref name="after"/> is shown and settled.</summary>
    public static TourStep PressDebugPanel(string? after = null) =>
        new() { Action = TourAction.PressDebugPanel, Shown = after, Settle = after is null ? 0 : DefaultSettle };

    /// <summary>Gives the window the size at once; the next step waits for what it needs to show again at that size.</summary>
    public static TourStep ResizeWindow(int width, int height) =>
        new() { Action = TourAction.ResizeWindow, WindowSize = (width, height), Settle = 0 };

    /// <summary>Presses an arrow key once <paramref name="after"/> is shown and settled.</summary>
    public static TourStep PressArrow(int x, int y, string after) =>
        new() { Action = TourAction.PressArrow, Arrow = (x, y), Shown = after };

    public static TourStep ReleaseServices() => new() { Action = TourAction.ReleaseServices, Settle = 0 };

    public static TourStep Play(AutoplayOptions bot, params string[] sights) =>
        new() { Action = TourAction.Play, Bot = bot, Sights = sights, Settle = 0 };

    /// <summary>The bot starts to play once <paramref name="after"/> is shown: a level already under way.</summary>
    public static TourStep PlayOnceShown(AutoplayOptions bot, string after) =>
        new() { Action = TourAction.Play, Bot = bot, Shown = after, Settle = 0 };
}
