/*
 * Checks that RunSeconds turns a time into whole frames, rounding up, and moves the frame counter
 * and the manual clock by exactly those frames.
 */
using Brickfall.Engine.Platform.Device;
using Brickfall.Hosting;

namespace Brickfall.Tests.Hosting;

[Collection(ProcessWideStateCollection.Name)]
public sealed class HeadlessGameRunSecondsTests
{
    [Theory]
    [InlineData(1.0 / 60.0, 1.0, 60)]
    [InlineData(1.0 / 60.0, 0.5, 30)]
    [InlineData(0.1, 0.25, 3)]
    [InlineData(0.1, 0.0, 0)]
    public void RunSecondsRunsTheFramesThatCoverTheTimeOnTheHostsClock(double frameSeconds, double seconds, int expectedFrames)
    {
        using var game = HeadlessGame.Start(new HeadlessOptions { Device = new DeviceOptions { Country = "US" }, FrameSeconds = frameSeconds });
        var frameBefore = game.Frame;
        var clockBefore = game.Platform.ManualClock.MonotonicSeconds;

        var frames = game.RunSeconds(seconds);

        Assert.Equal(expectedFrames, frames);
        Assert.Equal(frameBefore + expectedFrames, game.Frame);
        // The clock advances by frames, not by the time asked for: 0.25 s at 0.1 s a frame takes 3
        // frames and moves it by 0.3 s.
        Assert.Equal(clockBefore + expectedFrames * frameSeconds, game.Platform.ManualClock.MonotonicSeconds, 1e-9);
    }
}
