using Brickfall.Engine.Audio;

namespace Brickfall.Engine.Tests.Audio;

public class RecordingAudioBackendTests
{
    private readonly RecordingAudioBackend _backend = new();
    private readonly AudioClip _click = new("Sounds/Click", 44100, 1, 11025);
    private readonly AudioSource _source;

    public RecordingAudioBackendTests() => _source = new AudioSource { backend = _backend };

    [Fact]
    public void AOneShotStartsAtTheEndOfTheFrameWithTheSettingsMadeAfterIt()
    {
        _source.volume = 0.5f;
        _source.PlayOneShot(_click, 0.8f);
        _source.pitch = 1.5f;
        Assert.Empty(_backend.plays);

        _backend.Update();

        var play = Assert.Single(_backend.plays);
        Assert.Same(_click, play.clip);
        Assert.Same(_source, play.source);
        Assert.Equal(0.8f, play.volumeScale);
        Assert.Equal(0.5f, play.volume);
        Assert.Equal(1.5f, play.pitch);
        Assert.False(play.muted);
        Assert.Equal(0.4f, play.effectiveVolume, 5);
    }

    [Fact]
    public void AMutedSourceStillPlaysButSilently()
    {
        _source.mute = true;
        _source.PlayOneShot(_click);
        _backend.Update();

        var play = Assert.Single(_backend.plays);
        Assert.True(play.muted);
        Assert.Equal(0f, play.effectiveVolume);
        Assert.True(_source.isPlaying);
    }

    [Theory]
    [InlineData(1f, 0.24, 0.26)]
    [InlineData(2f, 0.12, 0.13)]
    [InlineData(0.5f, 0.49, 0.51)]
    public void AOneShotSoundsForTheClipsLengthOnTheAudioClockAtItsPitch(float pitch, double stillPlayingAt, double doneAt)
    {
        _backend.dspTime = 10.0;
        _source.pitch = pitch;
        _source.PlayOneShot(_click);
        _backend.Update();

        _backend.AdvanceClock(stillPlayingAt);
        Assert.True(_source.isPlaying, $"still sounding at {stillPlayingAt}");
        _backend.dspTime = 10.0 + doneAt;
        Assert.False(_source.isPlaying, $"done at {doneAt}");
        Assert.Equal(10.0, _backend.plays[0].dspTime);
    }

    [Fact]
    public void TheClockMovesOnlyWhenAdvancedNotByFrames()
    {
        _backend.Update();
        _backend.Update();
        Assert.Equal(0.0, _backend.dspTime);

        _backend.AdvanceClock(0.5);
        _backend.AdvanceClock(-1);
        Assert.Equal(0.5, _backend.dspTime);
    }

    [Fact]
    public void LoopedMusicPlaysUntilStoppedAndANewPlayReplacesIt()
    {
        var music = new AudioClip("Music", 44100, 2, 44100);
        _source.clip = music;
        _source.loop = true;
        _source.Play();
        _backend.Update();
        _backend.AdvanceClock(60);
        Assert.True(_source.isPlaying);
        Assert.True(_backend.plays[0].looped);

        _source.Play();
        _backend.Update();
        _source.Stop();
        Assert.False(_source.isPlaying);
        Assert.Equal(2, _backend.plays.Count);
    }
}
