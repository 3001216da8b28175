namespace Brickfall.Audio.Playback;

/// <summary>
/// Chooses which of a frame's impacts are heard: none below the quietest speed, the loudest first, at most one
/// per clip in a frame and at most a number of voices started within a short window of game time.
/// </summary>
public sealed class ImpactVoices
{
    private readonly float[] _loudest;
    private readonly double[] _voiceStarts;
    private readonly float _window;
    private readonly float _quietestSpeed;
    private readonly float _loudestSpeed;
    private readonly float _quietestVolume;
    private int _count;
    private int _nextVoice;
    private double _now;

    /// <param name="perFrame">Most impacts heard in one frame (one per clip).</param>
    /// <param name="voices">Most impacts heard within <paramref name="window"/> seconds.</param>
    /// <param name="window">Seconds a heard impact holds its voice.</param>
    /// <param name="quietestSpeed">Slower impacts make no sound; one this fast sounds at <paramref name="quietestVolume"/>.</param>
    /// <param name="loudestSpeed">Impacts this fast or faster sound at full volume.</param>
    /// <param name="quietestVolume">The volume of the slowest impact that sounds.</param>
    public ImpactVoices(int perFrame, int voices, float window, float quietestSpeed, float loudestSpeed, float quietestVolume)
    {
        _loudest = new float[Math.Max(0, Math.Min(perFrame, voices))];
        _voiceStarts = new double[Math.Max(0, voices)];
        Array.Fill(_voiceStarts, double.NegativeInfinity);
        _window = window;
        _quietestSpeed = quietestSpeed;
        _loudestSpeed = Math.Max(loudestSpeed, quietestSpeed + 0.001f);
        _quietestVolume = Math.Clamp(quietestVolume, 0f, 1f);
    }

    /// <summary>Impacts kept for this frame, loudest first.</summary>
    public int Count => _count;

    /// <summary>Keeps the impact when it is among the frame's loudest so far.</summary>
    public void Offer(float speed)
    {
        if (!(speed >= _quietestSpeed) || _loudest.Length == 0)
            return;
        if (_count == _loudest.Length)
        {
            if (speed <= _loudest[_count - 1])
                return;
            _count--;
        }
        var at = _count;
        while (at > 0 && _loudest[at - 1] < speed)
        {
            _loudest[at] = _loudest[at - 1];
            at--;
        }
        _loudest[at] = speed;
        _count++;
    }

    /// <summary>
    /// Moves the clock on by the frame's time and says how many of the kept impacts sound, taking a voice for
    /// each; their volumes are <see cref="VolumeOf"/> 0 to that number less one. Call <see cref="Clear"/> after reading them.
    /// </summary>
    public int TakeVoices(float deltaTime)
    {
        _now += Math.Max(0f, deltaTime);
        var heard = 0;
        while (heard < _count && _now - _voiceStarts[_nextVoice] >= _window)
        {
            _voiceStarts[_nextVoice] = _now;
            _nextVoice = (_nextVoice + 1) % _voiceStarts.Length;
            heard++;
        }
        return heard;
    }

    /// <summary>The volume of the kept impact at <paramref name="index"/> (0 the loudest): from the quietest volume up to 1 with its speed.</summary>
    public float VolumeOf(int index)
    {
        var share = Math.Clamp((_loudest[index] - _quietestSpeed) / (_loudestSpeed - _quietestSpeed), 0f, 1f);
        return _quietestVolume + (1f - _quietestVolume) * share;
    }

    public void Clear() => _count = 0;
}
