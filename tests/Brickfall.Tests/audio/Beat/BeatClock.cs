using Brickfall.Audio.Beat;
using Brickfall.Engine.Audio;

namespace Brickfall.Tests.Audio.Beat;

/// <summary>Drives counters through frames of the audio clock and records the sample positions at which they report.</summary>
internal static class BeatClock
{
    public const int Rate = 44100;

    public static AudioClip Clip(int rate = Rate) => new("Loop", rate, 1, rate * 4L);

    public static BeatCounter Counter(BeatValue value, float bpm = 120f, BeatValue offset = BeatValue.None, bool negative = false, int scalar = 1, int rate = Rate) =>
        new()
        {
            AudioClip = Clip(rate),
            Bpm = bpm,
            BeatValue = value,
            BeatOffset = offset,
            NegativeBeatOffset = negative,
            BeatScalar = scalar,
        };

    public static PatternCounter Pattern(float bpm, params BeatValue[] values) =>
        new() { AudioClip = Clip(), Bpm = bpm, BeatValues = [.. values] };

    /// <summary>The clock, in seconds, at sample <paramref name="sample"/>.</summary>
    public static double At(double sample, int rate = Rate) => sample / rate;

    /// <summary>Asks once per frame of <paramref name="frameSamples"/> samples from the start for <paramref name="frames"/> frames; the sample positions of the frames that reported.</summary>
    public static List<double> Run(Func<double, bool> checkBeat, double startSample, double frameSamples, int frames, int rate = Rate)
    {
        var reported = new List<double>();
        for (var frame = 0; frame <= frames; frame++)
        {
            var sample = startSample + frame * frameSamples;
            if (checkBeat(At(sample, rate)))
                reported.Add(sample);
        }
        return reported;
    }
}
