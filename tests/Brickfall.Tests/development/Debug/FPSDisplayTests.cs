/*
 * Tests the smoothed frame time, first on a bare display fed by hand and then as the label of the
 * development scene.
 */
using Brickfall.Development.Debug;
using Brickfall.Engine.Ui;

namespace Brickfall.Tests.Development.Debug;

public sealed class FPSDisplayTests
{
    [Theory]
    [InlineData(1, 0.1)]
    [InlineData(10, 0.6513215599)]
    [InlineData(44, 0.9903012777)]
    public void TheSmoothedTimeStartsAtZeroAndApproachesTheFrameTime(int frames, double share)
    {
        var display = new FPSDisplay();
        Assert.Equal(0f, display.SmoothedDeltaTime);
        for (var i = 0; i < frames; i++)
            display.AddFrame(0.02f);
        // Each frame closes a tenth of the remaining gap, so after n frames the share is 1 −
        // 0.9^n: 0.1 after one, about 0.651 after ten.
        Assert.Equal(0.02 * share, display.SmoothedDeltaTime, 6);
    }

    [Fact]
    public void ASingleLongFrameMovesTheDisplayATenthOfTheWay()
    {
        var display = new FPSDisplay();
        // 200 frames bring the value practically to 0.01, so the long frame adds a tenth of 0.5
        // and gives 0.06.
        for (var i = 0; i < 200; i++)
            display.AddFrame(0.01f);
        display.AddFrame(0.51f);
        Assert.Equal(0.06f, display.SmoothedDeltaTime, 5);
    }
}

[Collection(ProcessWideStateCollection.Name)]
public sealed class FPSDisplayInTheSceneTests : IDisposable
{
    private readonly DevelopmentRun _run = new();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void TheDisplayShowsTheSmoothedFrameTimeInMillisecondsAndFramesPerSecond()
    {
        // The smoothing starts at zero, so a shorter run would show too small a time.
        _run.RunFrames(200);
        Assert.Equal("16.7 ms (60 fps)", _run.Find<Label>("Canvas/FrameTime").Text);
    }
}
