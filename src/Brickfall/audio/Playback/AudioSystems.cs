using Brickfall.Ecs;
using Brickfall.Engine.Platform.Preferences;

namespace Brickfall.Audio.Playback;

/// <summary>The mute setting, its effect on the sources, music and the frame's sound requests, in that order.</summary>
public sealed class AudioSystems : Feature
{
    public AudioSystems(Contexts contexts, IPreferences preferences)
        : base("AudioSystems")
    {
        Add(new MutedUserDataSystem(contexts, preferences));
        Add(new MuteAudioSystem(contexts));
        Add(new MusicSystem(contexts));
        Add(new PlayAudioSystem(contexts));
    }
}
