using Brickfall.Ecs;
using Brickfall.Engine.Audio;

namespace Brickfall.Audio.Beat;

/// <summary>
/// Asks every beat counter whether a beat is due at the audio clock, read once per pass, and raises the counter's
/// kind of beat as a one-frame flag entity.
/// </summary>
/// <remarks>
/// The beat flags are unique, so a kind of beat is raised at most once per frame: when two counters of one kind
/// are due in the same frame, both advance, and the listeners hear that kind of beat once.
/// </remarks>
public sealed class BeatCounterSystem : IExecuteSystem
{
    private readonly Contexts _contexts;
    private readonly IAudioBackend _audio;
    private readonly IGroup<AudioEntity> _counters;

    /// <param name="contexts">The contexts whose audio context holds the counters and receives the flags.</param>
    /// <param name="audio">The output whose clock the beats are counted on.</param>
    public BeatCounterSystem(Contexts contexts, IAudioBackend audio)
    {
        _contexts = contexts;
        _audio = audio;
        _counters = contexts.audio.GetGroup(AudioMatcher.BeatCounter);
    }

    public void Execute()
    {
        var dspTime = _audio.DspTime;
        var audio = _contexts.audio;
        foreach (var entity in _counters)
        {
            var counter = entity.beatCounter!.value;
            if (!counter.CheckBeat(dspTime))
                continue;
            switch (counter.BeatType)
            {
                case BeatType.OffBeat:
                    audio.isOffBeat = true;
                    break;
                case BeatType.OnBeat:
                    audio.isOnBeat = true;
                    break;
                case BeatType.UpBeat:
                    audio.isUpBeat = true;
                    break;
                case BeatType.DownBeat:
                    audio.isDownBeat = true;
                    break;
            }
        }
    }
}
