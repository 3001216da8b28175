namespace Brickfall.Hosting.Autoplay;

/// <summary>
/// When a player presses to stop a moving mark on a goal: at the moment the mark crosses it, late or early by the
/// player's timing error. A mark coming towards the goal is followed ahead, so an early press can come before it.
/// </summary>
internal sealed class CrossingTimer
{
    private const float Stillness = 1e-3f;

    private float _goal;
    private double _error;
    private bool _hasLast;
    private double _lastTime;
    private float _lastValue;
    private double? _crossed;

    /// <summary>Starts to watch for the mark to reach <paramref name="goal"/>; the press comes <paramref name="error"/> seconds after that moment (before it when negative).</summary>
    public void Start(float goal, double error)
    {
        _goal = goal;
        _error = error;
        _hasLast = false;
        _crossed = null;
    }

    /// <summary>Moves the goal while the player still makes up their mind; a crossing seen so far is forgotten.</summary>
    public void MoveGoal(float goal)
    {
        _goal = goal;
        _crossed = null;
    }

    /// <summary>Takes in where the mark is at <paramref name="time"/>; true when the press is due now.</summary>
    public bool Observe(double time, float value)
    {
        if (!_hasLast)
        {
            _hasLast = true;
            _lastTime = time;
            _lastValue = value;
            return false;
        }
        var dt = time - _lastTime;
        var previous = _lastValue;
        _lastTime = time;
        _lastValue = value;
        if (dt <= 0)
            return false;
        if (_crossed is null && (previous - _goal) * (value - _goal) <= 0 && previous != value)
            _crossed = time - dt + dt * (_goal - previous) / (value - previous);
        if (_crossed is { } crossed && time >= crossed + _error)
            return true;
        var speed = (value - previous) / dt;
        if (MathF.Abs((float)speed) < Stillness || (_goal - value) * speed <= 0)
            return false;
        var arrival = time + (_goal - value) / speed;
        return time >= arrival + _error;
    }
}
