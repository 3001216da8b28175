using Brickfall.Engine.Audio;

namespace Brickfall.Audio.Playback;

/// <summary>Choosing the music: a loop on the game's source, which plays nothing pitched.</summary>
public static class MusicAudioContextExtension
{
    /// <summary>Loops <paramref name="clip"/> in place of the music playing, or stops the music when it is none; the loop already playing goes on.</summary>
    public static void PlayMusic(this AudioContext audio, AudioClip? clip)
    {
        if (audio.hasMusic && audio.music!.AudioClip == clip)
            return;
        var source = audio.gameAudioSource.Value;
        if (audio.hasMusic)
            audio.ReplaceMusic(clip!, source);
        else
            audio.SetMusic(clip!, source);
    }
}
