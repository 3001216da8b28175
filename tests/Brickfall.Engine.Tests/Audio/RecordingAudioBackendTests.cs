/*
 * Pins when requested plays start, how long they sound and what cuts them short. A source hands
 * its requests to the backend, and Update turns the waiting ones into entries of Plays. Whether a
 * started play still sounds depends on DspTime, which the tests move by hand. Tests therefore
 * request, update, move the clock and only then ask the source whether it is playing.
 */
using Brickfall.Engine.Audio;

namespace Brickfall.Engine.Tests.Audio;

public class RecordingAudioBackendTests
{
    private readonly RecordingAudioBackend _backend = new();
    /// <summary>
    /// 11025 samples at 44100 per second last 0.25 seconds, the length behind the timings below.
    /// </summary>
    private readonly AudioClip _click = new("Sounds/Click", 44100, 1, 11025);
    private readonly AudioSource _source;

    /// <summary>
    /// Assigned in the constructor because a field initializer cannot refer to another instance
    /// field.
    /// </summary>
    public RecordingAudioBackendTests() => _source = new AudioSource { Backend = _backend };

    [Fact]
    public void AOneShotStartsAtTheEndOfTheFrameWithTheSettingsMadeAfterIt()
    {
        _source.Volume = 0.5f;
        _source.PlayOneShot(_click, 0.8f);
        _source.Pitch = 1.5f;
        Assert.Empty(_backend.Plays);

        _backend.Update();

        var play = Assert.Single(_backend.Plays);
        Assert.Same(_click, play.Clip);
        Assert.Same(_source, play.Source);
        Assert.Equal(0.8f, play.VolumeScale);
        Assert.Equal(0.5f, play.Volume);
        Assert.Equal(1.5f, play.Pitch);
        Assert.False(play.Muted);
        // The source's volume times the scale of the shot: 0.5 × 0.8 = 0.4, compared to five
        // decimals because of float rounding.
        Assert.Equal(0.4f, play.EffectiveVolume, 5);
    }

    [Fact]
    public void AMutedSourceStillPlaysButSilently()
    {
        _source.Mute = true;
        _source.PlayOneShot(_click);
        _backend.Update();

        var play = Assert.Single(_backend.Plays);
        Assert.True(play.Muted);
        Assert.Equal(0f, play.EffectiveVolume);
        Assert.True(_source.IsPlaying);
    }

    /// <summary>
    /// The clip's 0.25 seconds are divided by the pitch, giving 0.25, 0.125 and 0.5 seconds; the
    /// two times of each row lie just before and just after that end.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.24, 0.26)]
    [InlineData(2f, 0.12, 0.13)]
    [InlineData(0.5f, 0.49, 0.51)]
    public void AOneShotSoundsForTheClipsLengthOnTheAudioClockAtItsPitch(float pitch, double stillPlayingAt, double doneAt)
    {
        // Starting at 10 rather than 0 shows that the length is counted from the clock's value
        // when the play starts.
        _backend.DspTime = 10.0;
        _source.Pitch = pitch;
        _source.PlayOneShot(_click);
        _backend.Update();

        _backend.AdvanceClock(stillPlayingAt);
        Assert.True(_source.IsPlaying, $"still sounding at {stillPlayingAt}");
        // Set outright, because the clock has already been advanced once and a second advance
        // would add to it.
        _backend.DspTime = 10.0 + doneAt;
        Assert.False(_source.IsPlaying, $"done at {doneAt}");
        Assert.Equal(10.0, _backend.Plays[0].DspTime);
    }

    [Fact]
    public void OnAClockThatDoesNotMoveTheOldestOneShotGivesWayWhenTheVoicesAreFullAndMusicPlaysOn()
    {
        var music = new AudioSource { Backend = _backend, Clip = new AudioClip("Music", 44100, 2, 44100), Loop = true };
        var others = Enumerable.Range(0, RecordingAudioBackend.MaxOneShotVoices).Select(_ => new AudioSource { Backend = _backend }).ToList();
        music.Play();
        _source.PlayOneShot(_click);
        _backend.Update();
        // With the first shot this fills the voices exactly; the source left out makes the one
        // request too many. The clock stands still, so no shot can end by running out.
        foreach (var other in others.SkipLast(1))
            other.PlayOneShot(_click);
        _backend.Update();
        Assert.True(_source.IsPlaying, "the first one-shot sounds while the voices are not full");

        others[^1].PlayOneShot(_click);
        _backend.Update();

        Assert.False(_source.IsPlaying, "the oldest one-shot gave way");
        Assert.True(others.All(other => other.IsPlaying), "the later one-shots all sound");
        Assert.True(music.IsPlaying, "music is not a one-shot");
    }

    [Fact]
    public void TheClockMovesOnlyWhenAdvancedNotByFrames()
    {
        _backend.Update();
        _backend.Update();
        Assert.Equal(0.0, _backend.DspTime);

        _backend.AdvanceClock(0.5);
        // A negative step leaves the clock where it was.
        _backend.AdvanceClock(-1);
        Assert.Equal(0.5, _backend.DspTime);
    }

    [Fact]
    public void LoopedMusicPlaysUntilStoppedAndANewPlayReplacesIt()
    {
        var music = new AudioClip("Music", 44100, 2, 44100);
        _source.Clip = music;
        _source.Loop = true;
        _source.Play();
        _backend.Update();
        _backend.AdvanceClock(60);
        Assert.True(_source.IsPlaying);
        Assert.True(_backend.Plays[0].Looped);

        _source.Play();
        _backend.Update();
        _source.Stop();
        Assert.False(_source.IsPlaying);
        // Plays is a history: the replaced play and the stopped one both remain in it.
        Assert.Equal(2, _backend.Plays.Count);
    }

    [Fact]
    public void ANewPlayOfASourcesClipCutsItsEarlierPlayButNotItsOneShots()
    {
        var twoSeconds = new AudioClip("Long", 44100, 1, 88200);
        var aTenth = new AudioClip("Short", 44100, 1, 4410);
        _source.Clip = twoSeconds;
        _source.Play();
        _backend.Update();
        _backend.AdvanceClock(0.5);
        _source.Clip = aTenth;
        _source.Play();
        _backend.Update();
        // The clock is now at 1.0. The long clip would have sounded until 2.0, so silence here
        // means the short play cut it.
        _backend.AdvanceClock(0.5);
        Assert.False(_source.IsPlaying, "the earlier play of the long clip was cut");

        _source.PlayOneShot(twoSeconds);
        _backend.Update();
        _source.PlayOneShot(_click);
        _source.Play();
        _backend.Update();
        Assert.Contains(_backend.Plays, play => play.Clip == _click);
        // At 1.5 the short play (ended at 1.1) and the click (ended at 1.25) are over; only the
        // long one-shot, due to last until 3.0, can still sound.
        _backend.AdvanceClock(0.5);
        Assert.True(_source.IsPlaying, "the long one-shot sounds on after the short play has ended");
    }

    [Fact]
    public void StoppingASourceSilencesItsPlaysAndDropsItsRequestsButLeavesOtherSources()
    {
        var other = new AudioSource { Backend = _backend };
        _source.PlayOneShot(_click);
        other.PlayOneShot(_click);
        _backend.Update();

        _source.PlayOneShot(_click);
        _source.Stop();
        _backend.Update();

        Assert.False(_source.IsPlaying);
        Assert.True(other.IsPlaying);
        // The second click was still waiting for an update when Stop came, so only the two plays
        // of the first update are recorded.
        Assert.Equal(2, _backend.Plays.Count);
    }
}
