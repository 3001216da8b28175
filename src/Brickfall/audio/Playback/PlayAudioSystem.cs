using Brickfall.Ecs;
using Brickfall.Engine.Audio;

namespace Brickfall.Audio.Playback;

/// <summary>
/// Plays each <c>Audio</c> request once on its source, unless sound is muted (then the request is dropped); a clip
/// requested twice in one pass plays once. Each request sets its source's pitch, 1 when it gives none.
/// </summary>
public sealed class PlayAudioSystem : ReactiveSystem<AudioEntity>
{
    private readonly Contexts _contexts;
    private readonly HashSet<AudioClip> _alreadyPlayed = [];

    public PlayAudioSystem(Contexts contexts)
        : base(contexts.audio)
    {
        _contexts = contexts;
    }

    protected override ICollector<AudioEntity> GetTrigger(Context<AudioEntity> context) =>
        context.CreateCollector(AudioMatcher.Audio.Added());

    protected override bool Filter(AudioEntity entity) => entity.hasAudio && !_contexts.audio.isMuted;

    protected override void Execute(List<AudioEntity> entities)
    {
        foreach (var entity in entities)
        {
            var request = entity.audio!;
            if (!_alreadyPlayed.Add(request.AudioClip))
                continue;
            var source = request.AudioSource;
            source.PlayOneShot(request.AudioClip, entity.hasVolume ? entity.volume.Value : 1f);
            source.Pitch = entity.hasPitch ? entity.pitch.Value : 1f;
        }
        _alreadyPlayed.Clear();
    }
}
