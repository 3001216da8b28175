/*
 * Checks playback of a clip as a list of frame paths shown at a fixed rate. The caller sets Clip,
 * calls Play and then moves time on with Advance; the player works out the current frame from the
 * time reached and raises ClipEnded when it passes the end. No real clock is involved, so the
 * results depend only on the seconds passed in.
 */
using Brickfall.Engine.Platform.Video;

namespace Brickfall.Engine.Tests.Platform.Video;

public sealed class VideoPlayerTests
{
    // Four frames at 10 frames per second: 0.4 s long.
    private static readonly VideoClip _clip = new("Clip", ["Xpromo/a0", "Xpromo/a1", "Xpromo/a2", "Xpromo/a3"], 10);

    [Fact]
    public void PlayingShowsTheFrameOfTheTimeReached()
    {
        var player = new VideoPlayer { Clip = _clip };
        player.Play();

        // 0.25 s at 10 frames per second is 2.5 frames, rounded down to frame 2.
        player.Advance(0.25f);

        Assert.Equal(2, player.CurrentFrame);
        Assert.Equal("Xpromo/a2", player.CurrentFramePath);
    }

    [Fact]
    public void AClipThatDoesNotLoopEndsOnceAndStopsOnItsLastFrame()
    {
        var player = new VideoPlayer { Clip = _clip };
        var ended = 0;
        player.ClipEnded += _ => ended++;
        player.Play();

        player.Advance(0.3f);
        Assert.Equal(0, ended);
        player.Advance(0.3f);
        // The end at 0.4 s is passed in the second step, at 0.6 s. This third step shows that a
        // stopped player does not raise the event again.
        player.Advance(0.3f);

        Assert.Equal(1, ended);
        Assert.False(player.IsPlaying);
        Assert.Equal(3, player.CurrentFrame);
    }

    [Fact]
    public void ALoopingClipEndsAtEachPassAndStartsOver()
    {
        var player = new VideoPlayer { Clip = _clip, IsLooping = true };
        var ended = 0;
        player.ClipEnded += _ => ended++;
        player.Play();

        // 0.05 s past the end of a 0.4 s clip falls in frame 0 of the next pass.
        player.Advance(0.45f);

        Assert.Equal(1, ended);
        Assert.True(player.IsPlaying);
        Assert.Equal(0, player.CurrentFrame);
    }

    [Fact]
    public void TheEndOfClipHandlerCanPlayTheNextClip()
    {
        var next = new VideoClip("Next", ["Xpromo/b0", "Xpromo/b1"], 10);
        var player = new VideoPlayer { Clip = _clip };
        // The handler runs inside Advance, so the player must not stop itself after the handler
        // has started the next clip.
        player.ClipEnded += p =>
        {
            p.Clip = next;
            p.Play();
        };
        player.Play();

        player.Advance(0.5f);
        // The next clip starts from zero, and 0.1 s brings it to frame 1. Had the 0.1 s left over
        // from the first clip been carried along, it would be at 0.2 s, its end, and no longer
        // playing.
        player.Advance(0.1f);

        Assert.Same(next, player.Clip);
        Assert.True(player.IsPlaying);
        Assert.Equal("Xpromo/b1", player.CurrentFramePath);
    }

    [Fact]
    public void PauseHoldsTheFrameAndStopRewinds()
    {
        var player = new VideoPlayer { Clip = _clip };
        player.Play();
        player.Advance(0.15f);

        player.Pause();
        // Without the pause the time would reach 0.35 s and frame 3; held at 0.15 s it stays at
        // frame 1.
        player.Advance(0.2f);
        Assert.Equal(1, player.CurrentFrame);

        player.Stop();
        Assert.Equal(0, player.CurrentFrame);
    }

    [Fact]
    public void AClipNeedsFramesAndAPositiveFrameRate()
    {
        Assert.Throws<ArgumentException>(() => new VideoClip("Empty", [], 10));
        // Assert.Throws wants the exact exception type, so the two faults have to stay distinct
        // even though this type derives from ArgumentException.
        Assert.Throws<ArgumentOutOfRangeException>(() => new VideoClip("Still", ["a"], 0));
    }
}
