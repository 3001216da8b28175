using Brickfall.Engine.Audio;

namespace Brickfall.Audio.Playback;

/// <summary>Requests of game sounds, played on the game's audio source.</summary>
public static class GameAudioContextExtenstion
{
    /// <summary>A request to play <paramref name="clip"/> once on the game's source; add <c>Pitch</c> or <c>Volume</c> to it as needed.</summary>
    public static AudioEntity CreateGameAudio(this AudioContext audio, AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var entity = audio.CreateEntity();
        entity.AddAudio(clip, audio.gameAudioSource.Value);
        return entity;
    }
}
