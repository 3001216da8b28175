using Brickfall.Ecs;
using Brickfall.Engine.Audio;

namespace Brickfall.Audio.Beat;

/// <summary>
/// Asks every pattern counter whether a step is due at the audio clock, read once per pass, and raises the
/// one-frame <c>BeatPattern</c> flag; like the beat flags it is raised at most once per frame.
/// </summary>
public sealed class PatternCounterSystem : IExecuteSystem
{
    private readonly Contexts _contexts;
    private readonly IAudioBackend _audio;
    private readonly IGroup<AudioEntity> _counters;

    /// <param name="contexts">The contexts whose audio context holds the counters and receives the flag.</param>
    /// <param name="audio">The output whose clock the steps are counted on.</param>
    public PatternCounterSystem(Contexts contexts, IAudioBackend audio)
    {
        _contexts = contexts;
        _audio = audio;
        _counters = contexts.audio.GetGroup(AudioMatcher.PatternCounter);
    }

    public void Execute()
    {
        var dspTime = _audio.DspTime;
        foreach (var entity in _counters)
        {
            if (entity.patternCounter!.value.CheckBeat(dspTime))
                _contexts.audio.isBeatPattern = true;
        }
    }
}
