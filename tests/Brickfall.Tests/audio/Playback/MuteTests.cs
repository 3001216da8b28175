/*
 * Follows the mute between the preference store, the flag on the audio context and the two
 * sources. Initialize reads the store into the flag, and running a frame passes the flag to the
 * sources and writes changes back.
 */
using Brickfall.Engine.Platform.Preferences;

namespace Brickfall.Tests.Audio.Playback;

public sealed class MuteTests
{
    private const string Key = "Zolvik.Audio.Muted";

    /// <summary>
    /// Only a stored 1 mutes; a missing key, 0, 2 and -1 all leave the sound on.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void TheStoredMuteReachesBothSourcesInTheFirstFrame(int? stored, bool muted)
    {
        var preferences = PreferenceStore.InMemory();
        if (stored is { } value)
            preferences.SetInt(Key, value);
        var frame = new AudioFrame(preferences).Start();

        Assert.Equal(muted, frame.Contexts.audio.isMuted);
        frame.Run();

        Assert.Equal((muted, muted), (frame.AppSource.Mute, frame.GameSource.Mute));
    }

    [Fact]
    public void MutingAndUnmutingIsStoredAndAppliedToBothSourcesInTheFrameOfTheChange()
    {
        var frame = new AudioFrame().Start();
        frame.Run();
        Assert.False(frame.Preferences.HasKey(Key), "sound that was never muted writes nothing");

        frame.Contexts.audio.isMuted = true;
        frame.Run();
        // The fallback of -1 tells a missing key from a stored 0, which matters most after
        // unmuting.
        Assert.Equal((1, true, true), (frame.Preferences.GetInt(Key, -1), frame.AppSource.Mute, frame.GameSource.Mute));

        frame.Contexts.audio.isMuted = false;
        frame.Run();
        Assert.Equal((0, false, false), (frame.Preferences.GetInt(Key, -1), frame.AppSource.Mute, frame.GameSource.Mute));
    }
}
