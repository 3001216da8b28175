/*
 * Parses the input as a preference file, copies the values it kept into an in-memory store and has
 * WindowPlacement load a placement from there. Input that yields no placement counts as refused. A
 * loaded one must have a possible size, and is then fitted to each sample desktop, where Require
 * checks size and position. A broken rule is thrown as InvalidOperationException, which marks a
 * fault.
 */
using Brickfall.Desktop.Host.Window;
using Brickfall.Engine.Logging;
using Brickfall.Engine.Platform.Preferences;

namespace Brickfall.Fuzz.Targets;

/// <summary>
/// The reader of the saved window placement: the window file read as settings, the placement taken from it and
/// fitted to a few desktops. It never throws; whatever the file holds, the window it asks for is one the system
/// can make: no side above the largest window nor below the smallest, and on a known desktop, on it.
/// </summary>
internal sealed class WindowPlacementTarget : ReaderTarget
{
    /// <summary>
    /// The (0, 0) entry takes the branches of Require for a desktop of unknown size.
    /// </summary>
    private static readonly (int Width, int Height)[] _desktops = [(1920, 1080), (800, 600), (100, 100), (0, 0), (7680, 4320)];

    public override string Name => "window-placement";

    public override IReadOnlyList<byte[]> Seeds { get; } = ContentFiles.Texts(
        """{"Integers":{"Width":700,"Height":1100,"X":40,"Y":30,"FullScreen":1}}""",
        """{"Integers":{"Width":65535,"Height":65535,"X":0,"Y":0,"FullScreen":0}}""",
        """{"Integers":{"Width":32767,"Height":-1,"X":-2147483648,"Y":2147483647}}""");

    public override IReadOnlyList<byte[]> Tokens { get; } = ContentFiles.Texts(
        "\"Width\"", "\"Height\"", "\"X\"", "\"Y\"", "\"FullScreen\"", "0", "-1", "8192", "8193", "32767", "65535", "2147483647", "-2147483648", "\"540\"");

    public override InputOutcome Read(byte[] input)
    {
        // The parse outcome is not consulted: whatever values a damaged file still yields go on to
        // the placement.
        var reading = PreferenceFile.Parse(input);
        var store = PreferenceStore.InMemory();
        foreach (var (key, value) in reading.Document.Integers) store.SetInt(key, value);
        foreach (var (key, value) in reading.Document.Strings) store.SetString(key, value);
        if (new WindowPlacement(store, new LogFacility().GetLogger(typeof(WindowPlacement))).Load() is not { } saved)
            return InputOutcome.Refused;
        // Checked before fitting, since a fit that clamps would hide a bad saved size. A width of
        // 1 passes here; the window's minimum is demanded only of the fitted result.
        if (saved.Width > WindowPlacement.MaximumSide || saved.Height > WindowPlacement.MaximumSide || saved.Width <= 0 || saved.Height <= 0)
            throw new InvalidOperationException("a saved size no window can have was taken: " + saved);
        foreach (var (width, height) in _desktops)
            Require(WindowPlacement.FitOnto(saved, width, height, GameWindow.MinimumWidth, GameWindow.MinimumHeight), width, height);
        return InputOutcome.Read;
    }

    private static void Require(WindowPlacement.Saved fitted, int desktopWidth, int desktopHeight)
    {
        // The limit is the desktop's side, capped at MaximumSide but never under the window's
        // minimum, so a desktop smaller than the minimum still admits a window of exactly that
        // minimum.
        var largestWidth = desktopWidth > 0 ? Math.Max(GameWindow.MinimumWidth, Math.Min(desktopWidth, WindowPlacement.MaximumSide)) : WindowPlacement.MaximumSide;
        var largestHeight = desktopHeight > 0 ? Math.Max(GameWindow.MinimumHeight, Math.Min(desktopHeight, WindowPlacement.MaximumSide)) : WindowPlacement.MaximumSide;
        if (fitted.Width < GameWindow.MinimumWidth || fitted.Width > largestWidth || fitted.Height < GameWindow.MinimumHeight || fitted.Height > largestHeight)
            throw new InvalidOperationException($"fitted to {desktopWidth} × {desktopHeight}, the window would be {fitted.Width} × {fitted.Height}");
        var reach = WindowPlacement.MaximumSide;
        // On a known desktop the far edges must stay inside: 700 wide on 800 allows X from 0 to
        // 100. A window wider than the desktop is its own limit, which leaves only X = 0.
        // Otherwise each coordinate may lie up to MaximumSide either way; the cast to long matters
        // because Math.Abs throws on int.MinValue.
        var onDesktop = desktopWidth > 0
            ? fitted.X >= 0 && fitted.Y >= 0 && fitted.X + fitted.Width <= Math.Max(desktopWidth, fitted.Width) && fitted.Y + fitted.Height <= Math.Max(desktopHeight, fitted.Height)
            : Math.Abs((long)fitted.X) <= reach && Math.Abs((long)fitted.Y) <= reach;
        if (!onDesktop)
            throw new InvalidOperationException($"fitted to {desktopWidth} × {desktopHeight}, the window would be at {fitted.X}, {fitted.Y}");
    }
}
