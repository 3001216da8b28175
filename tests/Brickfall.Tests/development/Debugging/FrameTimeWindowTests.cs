/*
 * Checks a sliding window of frame times that holds about the last second and answers with the
 * median and the longest frame in it. Each test feeds durations in seconds to a new window, so the
 * expected numbers follow from the running sum alone.
 */
using Brickfall.Development.Debugging;

namespace Brickfall.Tests.Development.Debugging;

public sealed class FrameTimeWindowTests
{
    [Fact]
    public void TheMedianAndTheWorstAreThoseOfTheLastSecond()
    {
        var window = new FrameTimeWindow();
        // In all 0.6 + 0.2 + 0.09 = 0.89 s over 40 frames, so none has left; sorted, the 20th and
        // 21st are both 0.02.
        for (var i = 0; i < 30; i++)
            window.Add(0.02f);
        window.Add(0.2f);
        for (var i = 0; i < 9; i++)
            window.Add(0.01f);

        Assert.Equal(0.02f, window.Median(), 6);
        Assert.Equal(0.2f, window.Worst(), 6);
    }

    [Fact]
    public void AStallLeavesTheWindowOnceASecondHasPassedAfterIt()
    {
        var window = new FrameTimeWindow();
        window.Add(0.3f);
        // The 59 frames after the stall sum to about 0.983 s, short of a second, so it still
        // counts; the 60th pushes it out.
        for (var i = 0; i < 59; i++)
            window.Add(1f / 60f);
        Assert.Equal(0.3f, window.Worst(), 6);
        window.Add(1f / 60f);
        Assert.Equal(1f / 60f, window.Worst(), 6);
        Assert.Equal(60, window.Count);
    }

    [Fact]
    public void AnEvenCountTakesTheMeanOfTheMiddleTwoAndAnEmptyWindowReadsZero()
    {
        var window = new FrameTimeWindow();
        Assert.Equal((0f, 0f), (window.Median(), window.Worst()));
        foreach (var seconds in new[] { 0.04f, 0.01f, 0.03f, 0.02f })
            window.Add(seconds);
        Assert.Equal(0.025f, window.Median(), 6);
    }

    [Fact]
    public void AFrameLongerThanTheSpanStaysAsTheOnlyOne()
    {
        var window = new FrameTimeWindow();
        window.Add(0.01f);
        // 1.5 s exceeds the span by itself, yet the newest frame is kept, so the window isn't left
        // empty.
        window.Add(1.5f);
        Assert.Equal(1, window.Count);
        Assert.Equal(1.5f, window.Median(), 6);
    }
}
