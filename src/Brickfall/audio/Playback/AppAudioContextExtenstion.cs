using Brickfall.Engine.Audio;

namespace Brickfall.Audio.Playback;

/// <summary>Requests of interface sounds, played on the application's audio source.</summary>
public static class AppAudioContextExtenstion
{
    /// <summary>A request to play <paramref name="clip"/> once on the application's source; add <c>Pitch</c> or <c>Volume</c> to it as needed.</summary>
    public static AudioEntity CreateAppAudio(this AudioContext audio, AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var entity = audio.CreateEntity();
        entity.AddAudio(clip, audio.appAudioSource.Value);
        return entity;
    }
}
