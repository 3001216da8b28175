namespace Brickfall.Tests.Audio.Playback;

public sealed class MusicSystemTests
{
    [Fact]
    public void SettingMusicLoopsItsClipOnItsSourceAndNoClipStopsIt()
    {
        var frame = new AudioFrame().Start();
        var music = AudioFrame.Clip("Sounds/Music");
        frame.GameSource.loop = true;

        frame.Contexts.audio.CreateEntity().AddMusic(music, frame.GameSource);
        frame.Run();
        Assert.Equal((music, true), (Assert.Single(frame.Output.plays).clip, frame.Output.plays[0].looped));
        Assert.True(frame.GameSource.isPlaying);

        frame.Contexts.audio.musicEntity!.ReplaceMusic(null!, frame.GameSource);
        frame.Run();
        Assert.False(frame.GameSource.isPlaying, "music set to no clip should stop the source");
    }
}
