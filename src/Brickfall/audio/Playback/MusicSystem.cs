using Brickfall.Ecs;

namespace Brickfall.Audio.Playback;

/// <summary>Loops the <c>Music</c> clip on its source whenever it is set, or stops the source when the clip is none.</summary>
public sealed class MusicSystem : ReactiveSystem<AudioEntity>
{
    public MusicSystem(Contexts contexts)
        : base(contexts.audio)
    {
    }

    protected override ICollector<AudioEntity> GetTrigger(Context<AudioEntity> context) =>
        context.CreateCollector(AudioMatcher.Music.Added());

    protected override bool Filter(AudioEntity entity) => entity.hasMusic;

    protected override void Execute(List<AudioEntity> entities)
    {
        var music = entities[^1].music!;
        var source = music.AudioSource;
        // The clip may be left unset by content that has no music.
        if (music.AudioClip is null)
        {
            source.Stop();
            return;
        }
        source.Clip = music.AudioClip;
        source.Loop = true;
        source.Play();
    }
}
