/*
 * Drives the music component through AudioFrame: adding a clip and running a frame starts it
 * looped, and replacing the clip with null stops the source in the next frame.
 */
namespace Brickfall.Tests.Audio.Playback;

public sealed class MusicSystemTests
{
    [Fact]
    public void SettingMusicLoopsItsClipOnItsSourceAndNoClipStopsIt()
    {
        var frame = new AudioFrame().Start();
        var music = AudioFrame.Clip("Sounds/Music");
        frame.GameSource.Loop = true;

        // Music names its own source, so the system needs no lookup.
        frame.Contexts.audio.CreateEntity().AddMusic(music, frame.GameSource);
        frame.Run();
        Assert.Equal((music, true), (Assert.Single(frame.Output.Plays).Clip, frame.Output.Plays[0].Looped));
        Assert.True(frame.GameSource.IsPlaying);

        frame.Contexts.audio.musicEntity!.ReplaceMusic(null!, frame.GameSource);
        frame.Run();
        Assert.False(frame.GameSource.IsPlaying, "music set to no clip should stop the source");
    }
}
