using Brickfall.Desktop.Host.Window;
using Brickfall.Engine.Logging;
using Brickfall.Engine.Platform.Preferences;

namespace Brickfall.Tests.Desktop;

public sealed class WindowPlacementTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "brickfall-window-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void TheWindowComesBackWhereItWasLeftInTheNextRun()
    {
        var path = Path.Combine(_folder, WindowPlacement.FileName);
        var logging = new LogFacility();
        Assert.Null(new WindowPlacement(PreferenceStore.Open(path, logging)).Load());

        new WindowPlacement(PreferenceStore.Open(path, logging)).Save(new WindowPlacement.Saved(700, 1100, 40, 30, FullScreen: true));

        Assert.Equal(new WindowPlacement.Saved(700, 1100, 40, 30, true), new WindowPlacement(PreferenceStore.Open(path, logging)).Load());
    }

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
}
