using Brickfall.Engine.Audio;

namespace Brickfall.Audio.Beat;

/// <summary>Counts the beats of a note value at a tempo from the audio output clock.</summary>
/// <remarks>
/// Sample positions are doubles, so they stay whole numbers for any session length (a float stops being exact past
/// 2^24 samples, about six minutes at 44 100 Hz). The next beat is computed from the number of beats counted
/// rather than by adding periods up, so a period that is not a whole number of samples never drifts.
/// </remarks>
public sealed class BeatCounter
{
    /// <summary>The clip whose sample rate defines the sample clock.</summary>
    public AudioClip AudioClip = null!;

    /// <summary>Tempo in quarter-note beats per minute.</summary>
    public float Bpm = 120f;

    /// <summary>The kind of event this counter raises.</summary>
    public BeatType BeatType = BeatType.OnBeat;

    /// <summary>The note value counted.</summary>
    public BeatValue BeatValue = BeatValue.QuarterBeat;

    /// <summary>Counts every n-th note: multiplies the period and the offset.</summary>
    public int BeatScalar = 1;

    /// <summary>A note value by which every beat is shifted; <see cref="BeatValue.None"/> for no shift.</summary>
    public BeatValue BeatOffset = BeatValue.None;

    /// <summary>Shift by the period minus the offset instead of by the offset.</summary>
    public bool NegativeBeatOffset;

    // Seconds turned back into samples may land a hair below a whole sample (23050 / 44100 × 44100 = 23049.999…);
    // a millionth of a sample absorbs that without moving any beat.
    private const double SampleTolerance = 1e-6;

    private double _samplePeriod;
    private double _sampleOffset;
    private double _currentSample;
    private double _startSample;
    private long _beatsCounted;

    /// <summary>Samples between two beats; positive infinity for <see cref="BeatValue.None"/>.</summary>
    public double SamplePeriod => _samplePeriod;

    /// <summary>Samples by which every beat comes after the grid that starts at <see cref="Initialize"/>.</summary>
    public double SampleOffset => _sampleOffset;

    /// <summary>The sample clock at the last <see cref="CheckBeat"/>.</summary>
    public double CurrentSample => _currentSample;

    /// <summary>The grid position of the next beat, before its offset.</summary>
    public double NextBeatSample => _beatsCounted == 0 ? _startSample : _startSample + _beatsCounted * _samplePeriod;

    /// <summary>The beats reported since <see cref="Initialize"/>.</summary>
    public long BeatsCounted => _beatsCounted;

    /// <summary>Computes the period and the offset and starts counting at <paramref name="dspTime"/>, the audio clock in seconds.</summary>
    /// <param name="contexts">Not used; the counters are driven by their systems.</param>
    /// <param name="dspTime">The audio clock now, in seconds.</param>
    public void Initialize(Contexts contexts, double dspTime)
    {
        var sampleRate = SampleRate();
        _samplePeriod = BeatDecimalValues.SamplePeriod(BeatValue, Bpm, sampleRate);
        // No offset means none: an offset left from an earlier start would otherwise be scaled a second time.
        _sampleOffset = 0;
        if (BeatOffset != BeatValue.None)
        {
            _sampleOffset = BeatDecimalValues.SamplePeriod(BeatOffset, Bpm, sampleRate);
            if (NegativeBeatOffset)
                _sampleOffset = _samplePeriod - _sampleOffset;
        }
        _samplePeriod *= BeatScalar;
        _sampleOffset *= BeatScalar;
        _startSample = dspTime * sampleRate;
        _currentSample = _startSample;
        _beatsCounted = 0;
    }

    /// <summary>Whether a beat is due at <paramref name="dspTime"/>; at most one per call, so after a long frame the missed beats follow one per call.</summary>
    public bool CheckBeat(double dspTime)
    {
        _currentSample = SampleRate() * dspTime;
        if (_currentSample + SampleTolerance < NextBeatSample + _sampleOffset)
            return false;
        _beatsCounted++;
        return true;
    }

    private int SampleRate() =>
        AudioClip?.Frequency ?? throw new InvalidOperationException("A beat counter needs its AudioClip, whose sample rate defines the sample clock.");
}
