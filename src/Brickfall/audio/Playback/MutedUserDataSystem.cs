using Brickfall.Ecs;
using Brickfall.Engine.Platform.Preferences;
using Brickfall.Services.Settings;

namespace Brickfall.Audio.Playback;

/// <summary>Keeps the Audio flag <c>Muted</c> in the preferences; sound is on until the player mutes it.</summary>
public sealed class MutedUserDataSystem : FlagUserDataSystem<AudioEntity>
{
    public const string Key = PreferenceKeys.AudioMuted;

    private readonly Contexts _contexts;

    public MutedUserDataSystem(Contexts contexts, IPreferences preferences)
        : base(contexts.audio, preferences, Key, defaultValue: 0)
    {
        _contexts = contexts;
    }

    protected override IMatcher<AudioEntity> FlagMatcher => AudioMatcher.Muted;

    protected override bool IsFlagSet
    {
        get => _contexts.audio.isMuted;
        set => _contexts.audio.isMuted = value;
    }
}
