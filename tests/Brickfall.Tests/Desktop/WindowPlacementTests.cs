/*
 * Covers how a window's size, position and full-screen flag are saved to a preference store,
 * loaded in a later run and fitted onto the desktop. Load and FitOnto are tested apart: Load hands
 * back a saved window unchanged or refuses it with null, and FitOnto then shrinks, grows or moves
 * it. One test goes through a real file, the others use an in-memory store or none.
 */
using Brickfall.Desktop.Host.Window;
using Brickfall.Engine.Logging;
using Brickfall.Engine.Platform.Preferences;

namespace Brickfall.Tests.Desktop;

public sealed class WindowPlacementTests : IDisposable
{
    /// <summary>
    /// Unique for each test instance, so runs side by side cannot read each other's file.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "brickfall-window-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Runs after every case, and most of them never create the folder; deleting a missing one
        // would throw.
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void TheWindowComesBackWhereItWasLeftInTheNextRun()
    {
        var path = Path.Combine(_folder, WindowPlacement.FileName);
        var logging = new LogFacility();
        // A new store is opened on the path for each step, so the values can only come back
        // through the file. With nothing saved yet, Load gives null.
        Assert.Null(new WindowPlacement(PreferenceStore.Open(path, logging)).Load());

        new WindowPlacement(PreferenceStore.Open(path, logging)).Save(new WindowPlacement.Saved(700, 1100, 40, 30, FullScreen: true));

        Assert.Equal(new WindowPlacement.Saved(700, 1100, 40, 30, true), new WindowPlacement(PreferenceStore.Open(path, logging)).Load());
    }

    /// <summary>
    /// A window past the right edge moves back until it just fits: 1920 - 700 = 1220. Size is
    /// settled before position, so 4000 x 3000 becomes the whole desktop and can only sit at 0, 0.
    /// </summary>
    [Theory]
    [InlineData(700, 900, 40, 30, 700, 900, 40, 30)]     // fits as it is
    [InlineData(700, 900, 3000, 30, 700, 900, 1220, 30)] // it was on a screen that is gone
    [InlineData(700, 900, -500, -80, 700, 900, 0, 0)]
    [InlineData(4000, 3000, 10, 10, 1920, 1080, 0, 0)]     // larger than the desktop now
    [InlineData(50, 60, 10, 10, 180, 320, 10, 10)]         // never below the minimum size
    public void ASavedWindowIsBroughtBackOntoTheDesktop(int width, int height, int x, int y, int fitWidth, int fitHeight, int fitX, int fitY)
    {
        var fitted = WindowPlacement.FitOnto(new WindowPlacement.Saved(width, height, x, y, false), 1920, 1080, 180, 320);

        Assert.Equal(new WindowPlacement.Saved(fitWidth, fitHeight, fitX, fitY, false), fitted);
    }

    /// <summary>
    /// A desktop size of 0 x 0 means unknown. MaximumSide then bounds each side, and the position
    /// in both directions.
    /// </summary>
    [Theory]
    [InlineData(700, 900, 40, 30, 700, 900, 40, 30)]
    [InlineData(9000, 20000, 10, 10, WindowPlacement.MaximumSide, WindowPlacement.MaximumSide, 10, 10)]
    [InlineData(700, 900, int.MaxValue, int.MinValue, 700, 900, WindowPlacement.MaximumSide, -WindowPlacement.MaximumSide)]
    public void OnADesktopOfUnknownSizeASavedWindowIsKeptWithinTheLargestWindow(int width, int height, int x, int y, int fitWidth, int fitHeight, int fitX, int fitY)
    {
        var fitted = WindowPlacement.FitOnto(new WindowPlacement.Saved(width, height, x, y, false), 0, 0, 180, 320);

        Assert.Equal(new WindowPlacement.Saved(fitWidth, fitHeight, fitX, fitY, false), fitted);
    }

    /// <summary>
    /// One side too large is enough for a refusal. The saving side gets no logger, so the single
    /// warning must come from Load.
    /// </summary>
    [Theory]
    [InlineData(65535, 960)]
    [InlineData(32767, 32767)]
    [InlineData(540, 100000)]
    [InlineData(int.MaxValue, int.MaxValue)]
    public void ASavedSizeNoScreenCanHoldIsRefusedWithAWarningBeforeTheWindowOpens(int width, int height)
    {
        var store = PreferenceStore.InMemory();
        new WindowPlacement(store).Save(new WindowPlacement.Saved(width, height, 0, 0, FullScreen: false));
        var logging = new LogFacility();
        var log = new LogRecorder();
        logging.AddSink(log);

        var loaded = new WindowPlacement(store, logging.GetLogger(typeof(WindowPlacement))).Load();

        Assert.Null(loaded);
        var warning = Assert.Single(log.Entries);
        Assert.Equal(LogLevel.Warn, warning.Level);
        Assert.Contains(width + " × " + height, warning.Line, StringComparison.Ordinal);
    }

    /// <summary>
    /// Both limits are inclusive: a window exactly at the largest or the smallest size is loaded,
    /// not refused.
    /// </summary>
    [Theory]
    [InlineData(WindowPlacement.MaximumSide, WindowPlacement.MaximumSide)]
    [InlineData(GameWindow.MinimumWidth, GameWindow.MinimumHeight)]
    public void ASavedSizeUpToTheLargestWindowIsLoadedAsItWas(int width, int height)
    {
        var store = PreferenceStore.InMemory();
        var saved = new WindowPlacement.Saved(width, height, 5, 6, FullScreen: false);
        new WindowPlacement(store).Save(saved);

        Assert.Equal(saved, new WindowPlacement(store).Load());
    }
}
