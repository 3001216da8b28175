/*
 * Reacts to the Muted flag and copies its current state to both sources.
 */
using Brickfall.Ecs;

namespace Brickfall.Audio.Playback;

/// <summary>Mutes or unmutes the application's and the game's audio source whenever <c>Muted</c> changes.</summary>
public sealed class MuteAudioSystem : ReactiveSystem<AudioEntity>
{
    private readonly Contexts _contexts;

    public MuteAudioSystem(Contexts contexts)
        : base(contexts.audio)
    {
        _contexts = contexts;
    }

    protected override ICollector<AudioEntity> GetTrigger(Context<AudioEntity> context) =>
        context.CreateCollector(AudioMatcher.Muted.AddedOrRemoved());

    /// <summary>
    /// After a removal the entity no longer carries the flag, so testing for it here would lose the
    /// unmute.
    /// </summary>
    protected override bool Filter(AudioEntity entity) => true;

    protected override void Execute(List<AudioEntity> entities)
    {
        var audio = _contexts.audio;
        // Read from the context, not the collected entities, so both sources get the latest state.
        var muted = audio.isMuted;
        audio.appAudioSource.Value.Mute = muted;
        audio.gameAudioSource.Value.Mute = muted;
    }
}
