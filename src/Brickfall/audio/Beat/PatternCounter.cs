using Brickfall.Engine.Audio;

namespace Brickfall.Audio.Beat;

/// <summary>Counts the steps of a rhythm pattern from the audio output clock: the first step sounds at once, and the gap after step k is the period of step k.</summary>
/// <remarks>
/// Sample positions are doubles; each pass through the pattern is placed from the number of passes and the pattern's
/// whole length, so the steps never drift from the music however long it plays.
/// </remarks>
public sealed class PatternCounter
{
    /// <summary>The clip whose sample rate defines the sample clock.</summary>
    public AudioClip AudioClip = null!;

    /// <summary>Tempo in quarter-note beats per minute.</summary>
    public float Bpm = 120f;

    /// <summary>Multiplies every step's period.</summary>
    public int BeatScalar = 1;

    /// <summary>The pattern: note values played one after the other and repeated.</summary>
    public List<BeatValue> BeatValues = [];

    // Seconds turned back into samples may land a hair below a whole sample; a millionth of a sample absorbs that.
    private const double SampleTolerance = 1e-6;

    private double[] _samplePeriods = [];
    private double[] _stepStarts = [];
    private double _patternLength;
    private int _sequenceIndex;
    private long _passes;
    private double _currentSample;
    private double _startSample;

    /// <summary>The step that sounds next.</summary>
    public int SequenceIndex => _sequenceIndex;

    /// <summary>The sample clock at the last <see cref="CheckBeat"/>.</summary>
    public double CurrentSample => _currentSample;

    /// <summary>Where the next step sounds, in samples.</summary>
    public double NextBeatSample
    {
        get
        {
            var withinPass = _stepStarts.Length == 0 ? 0 : _stepStarts[_sequenceIndex];
            return _passes == 0 ? _startSample + withinPass : _startSample + _passes * _patternLength + withinPass;
        }
    }

    /// <summary>The period of each step in samples, scaled.</summary>
    public IReadOnlyList<double> SamplePeriods => _samplePeriods;

    /// <summary>Computes the steps' periods and starts the pattern at <paramref name="dspTime"/>, the audio clock in seconds.</summary>
    /// <param name="contexts">Not used; the counters are driven by their systems.</param>
    /// <param name="dspTime">The audio clock now, in seconds.</param>
    public void Initialize(Contexts contexts, double dspTime)
    {
        var sampleRate = SampleRate();
        var count = BeatValues.Count;
        _samplePeriods = new double[count];
        _stepStarts = new double[count];
        double offset = 0;
        for (var i = 0; i < count; i++)
        {
            _samplePeriods[i] = BeatDecimalValues.SamplePeriod(BeatValues[i], Bpm, sampleRate) * BeatScalar;
            _stepStarts[i] = offset;
            offset += _samplePeriods[i];
        }
        _patternLength = offset;
        _sequenceIndex = 0;
        _passes = 0;
        _startSample = dspTime * sampleRate;
        _currentSample = _startSample;
    }

    /// <summary>Whether a step is due at <paramref name="dspTime"/>; at most one per call. An empty pattern never sounds.</summary>
    public bool CheckBeat(double dspTime)
    {
        _currentSample = SampleRate() * dspTime;
        if (_samplePeriods.Length == 0 || NextBeatSample > _currentSample + SampleTolerance)
            return false;
        if (++_sequenceIndex == _samplePeriods.Length)
        {
            _sequenceIndex = 0;
            _passes++;
        }
        return true;
    }

    private int SampleRate() =>
        AudioClip?.Frequency ?? throw new InvalidOperationException("A pattern counter needs its AudioClip, whose sample rate defines the sample clock.");
}
