namespace Brickfall.Development.Debugging;

/// <summary>The frame times of the last second of real time, with their median and the worst; nothing is allocated per frame.</summary>
public sealed class FrameTimeWindow
{
    private readonly float[] _times;
    private readonly float[] _sorted;
    private readonly double _span;
    private int _first;
    private int _count;
    private double _sum;

    /// <param name="spanSeconds">How much real time the window covers.</param>
    /// <param name="capacity">The most frames kept; beyond it the oldest go even inside the span.</param>
    public FrameTimeWindow(double spanSeconds = 1.0, int capacity = 1024)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(spanSeconds);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(capacity);
        _span = spanSeconds;
        _times = new float[capacity];
        _sorted = new float[capacity];
    }

    /// <summary>Frames in the window.</summary>
    public int Count => _count;

    /// <summary>Adds a frame that took <paramref name="seconds"/>; frames that ended more than the span before it leave the window.</summary>
    public void Add(float seconds)
    {
        if (!(seconds >= 0f))
            return;
        if (_count == _times.Length)
            DropOldest();
        _times[(_first + _count) % _times.Length] = seconds;
        _count++;
        _sum += seconds;
        // The newest frame always stays, even when it alone is longer than the span.
        while (_count > 1 && _sum - _times[_first] >= _span)
            DropOldest();
    }

    /// <summary>The median frame time of the window in seconds; 0 when empty.</summary>
    public float Median()
    {
        if (_count == 0)
            return 0f;
        for (var i = 0; i < _count; i++)
            _sorted[i] = _times[(_first + i) % _times.Length];
        Array.Sort(_sorted, 0, _count);
        var middle = _count / 2;
        return _count % 2 == 1 ? _sorted[middle] : (_sorted[middle - 1] + _sorted[middle]) * 0.5f;
    }

    /// <summary>The longest frame of the window in seconds; 0 when empty.</summary>
    public float Worst()
    {
        var worst = 0f;
        for (var i = 0; i < _count; i++)
            worst = Math.Max(worst, _times[(_first + i) % _times.Length]);
        return worst;
    }

    private void DropOldest()
    {
        _sum -= _times[_first];
        _first = (_first + 1) % _times.Length;
        _count--;
    }
}
