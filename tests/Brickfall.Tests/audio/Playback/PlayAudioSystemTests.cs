/*
 * Covers one-shot sound requests, which are entities on the audio context. AudioFrame.Run executes
 * the systems, destroys the requests in cleanup and then updates the recording output, so each
 * test creates requests, runs frames and reads the recorded plays.
 */
using Brickfall.Audio.Playback;

namespace Brickfall.Tests.Audio.Playback;

public sealed class PlayAudioSystemTests
{
    private static readonly Engine.Audio.AudioClip _click = AudioFrame.Clip("Sounds/Click");
    private static readonly Engine.Audio.AudioClip _hit = AudioFrame.Clip("Sounds/Hit");

    /// <summary>
    /// The test framework builds a new instance for each test, so no plays or requests carry over.
    /// </summary>
    private readonly AudioFrame _frame = new AudioFrame().Start();

    [Fact]
    public void ARequestPlaysOnceOnItsSourceAndIsDestroyedAtTheEndOfTheFrame()
    {
        var request = _frame.Contexts.audio.CreateAppAudio(_click);
        _frame.Contexts.audio.CreateGameAudio(_hit);

        _frame.Run();
        // The second frame would play both sounds again if the requests outlived the first.
        _frame.Run();

        Assert.Collection(_frame.Output.Plays,
            play => Assert.Equal((_frame.AppSource, _click, 1f), (play.Source, play.Clip, play.VolumeScale)),
            play => Assert.Equal((_frame.GameSource, _hit, 1f), (play.Source, play.Clip, play.VolumeScale)));
        Assert.False(request.isEnabled, "the request should be destroyed in the frame's cleanup");
        Assert.Equal(0, _frame.Contexts.audio.GetGroup(AudioMatcher.Audio).count);
    }

    /// <summary>
    /// Repeats are dropped per frame: the first frame turns three requests into click and hit, and
    /// the next frame accepts click again.
    /// </summary>
    [Fact]
    public void TheSameClipRequestedTwiceInAFramePlaysOnceAndAgainInTheNextFrame()
    {
        _frame.Contexts.audio.CreateAppAudio(_click);
        _frame.Contexts.audio.CreateAppAudio(_click);
        _frame.Contexts.audio.CreateAppAudio(_hit);
        _frame.Run();
        _frame.Contexts.audio.CreateAppAudio(_click);
        _frame.Run();

        Assert.Equal([_click, _hit, _click], _frame.Output.Plays.Select(play => play.Clip));
    }

    [Fact]
    public void ARequestSetsItsVolumeScaleAndPitchAndOneWithoutPitchResetsItToOne()
    {
        var loud = _frame.Contexts.audio.CreateAppAudio(_click);
        loud.AddVolume(0.5f);
        loud.AddPitch(1.5f);
        _frame.Run();
        Assert.Equal((0.5f, 1.5f), (_frame.Output.Plays[0].VolumeScale, _frame.Output.Plays[0].Pitch));

        // Pitch is a property of the source and outlasts the sound, so a request without one must
        // put it back from 1.5 to 1. The volume scale belongs to the single play.
        _frame.Contexts.audio.CreateAppAudio(_hit);
        _frame.Run();

        Assert.Equal((1f, 1f), (_frame.Output.Plays[1].VolumeScale, _frame.Output.Plays[1].Pitch));
        Assert.Equal(1f, _frame.AppSource.Pitch);
    }

    [Fact]
    public void RequestsWhileMutedAreDroppedAlsoWhenMutingInTheSameFrameAndUnmutingDoesNotReplayThem()
    {
        _frame.Contexts.audio.CreateAppAudio(_click);
        // The request already exists when the mute is set, yet the same frame drops it. Cleanup
        // destroys it as well, so nothing is left to play after unmuting.
        _frame.Contexts.audio.isMuted = true;
        _frame.Run();
        _frame.Contexts.audio.CreateGameAudio(_hit);
        _frame.Run();

        _frame.Contexts.audio.isMuted = false;
        _frame.Run();
        Assert.Empty(_frame.Output.Plays);

        _frame.Contexts.audio.CreateAppAudio(_click);
        _frame.Run();
        Assert.Equal(_click, Assert.Single(_frame.Output.Plays).Clip);
    }
}
