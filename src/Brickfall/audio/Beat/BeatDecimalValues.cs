namespace Brickfall.Audio.Beat;

/// <summary>How many notes of each <see cref="BeatValue"/> fit in one quarter-note beat.</summary>
public static class BeatDecimalValues
{
    public const float DottedBeatModifier = 1.5f;

    /// <summary>Indexed by <see cref="BeatValue"/>; <see cref="BeatValue.None"/> is 0, which makes its period endless.</summary>
    public static IReadOnlyList<float> Values { get; } =
    [
        0f,
        4f,
        4f / DottedBeatModifier,
        2f,
        2f / DottedBeatModifier,
        1f,
        1f / DottedBeatModifier,
        0.5f,
        0.5f / DottedBeatModifier,
        0.25f,
        0.25f / DottedBeatModifier,
    ];

    // The same ratios in double precision: 8/3 as a float is a little more than 8/3, which would shift a dotted
    // sixteenth by a quarter of a millionth of a sample per beat.
    private static readonly double[] _exactValues = [0, 4, 8.0 / 3, 2, 4.0 / 3, 1, 2.0 / 3, 0.5, 1.0 / 3, 0.25, 1.0 / 6];

    /// <summary>
    /// The length of one note of <paramref name="value"/> at <paramref name="bpm"/> quarter notes a minute, in samples of
    /// <paramref name="sampleRate"/>: 60 / (bpm × value) × rate. Positive infinity for <see cref="BeatValue.None"/>.
    /// </summary>
    /// <exception cref="ArgumentOutOfRangeException">The value is not one of <see cref="BeatValue"/>.</exception>
    public static double SamplePeriod(BeatValue value, float bpm, int sampleRate)
    {
        var index = (int)value;
        if ((uint)index >= (uint)_exactValues.Length)
            throw new ArgumentOutOfRangeException(nameof(value), value, "Not a note value.");
        return 60.0 / (bpm * _exactValues[index]) * sampleRate;
    }
}
