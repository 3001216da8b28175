using Brickfall.Engine.Mathematics;

namespace Brickfall.Engine.Tweening.Core;

/// <summary>
/// The timeline every tween, sequence and timer shares: delay, loops, ease, callbacks and the playhead.
/// Cores are pooled by their manager; <see cref="Version"/> changes when one is killed, which makes
/// every handle to its former use inert.
/// </summary>
internal abstract class TweenCore
{
    public TweenManager Manager = null!;
    public int Version;
    public object? Target;
    public float Delay;
    public float Duration;
    public int Loops = 1;
    public LoopType LoopType;
    public Ease Ease;
    public AnimationCurve? Curve;
    public bool RealTime;
    public bool Paused;
    public bool Killed;
    public SequenceCore? Parent;
    public Action? OnStart;
    public Action? OnUpdate;
    public Action? OnComplete;
    public Action? OnKill;

    private double _elapsed;
    private double _time = -1;
    private long _loop = -1;
    private bool _started;
    private bool _completed;

    /// <summary>Length of the whole timeline, delay and every loop included; infinite when looping forever.</summary>
    public double Span => Loops < 0 ? double.PositiveInfinity : Delay + (double)Duration * Loops;

    /// <summary>The time last given to <see cref="SetTime"/>, or −1 before the first.</summary>
    public double Time => _time;

    /// <summary>Whether the tween has been updated or placed at all (a fresh tween may still be nested).</summary>
    public bool IsFresh => _time < 0 && _elapsed == 0;

    /// <summary>Advances a top-level tween by one frame's delta.</summary>
    public void Advance(float deltaTime)
    {
        if (Killed || Paused) return;
        _elapsed += deltaTime;
        SetTime(_elapsed, fire: true);
        if (!Killed && _elapsed >= Span) Kill();
    }

    /// <summary>Places a top-level tween at a time after its delay without running callbacks.</summary>
    public void Goto(float position)
    {
        _elapsed = Math.Clamp(Delay + (double)Math.Max(position, 0f), 0d, Span);
        SetTime(_elapsed, fire: false);
    }

    /// <summary>Runs a top-level tween to its end (the end of the current forward round when it loops forever), then kills it.</summary>
    public void Complete()
    {
        if (Killed) return;
        double end;
        if (Loops >= 0) end = Span;
        else
        {
            var round = Math.Max(_loop, 0);
            if (LoopType == LoopType.Yoyo && (round & 1) == 1) round++;
            end = Delay + (double)Duration * (round + 1);
        }
        _elapsed = end;
        SetTime(end, fire: true);
        if (Killed) return;
        if (Loops < 0 && Run(OnComplete)) return;
        Kill();
    }

    /// <summary>Stops the tween where it is, tells its kill callback, and leaves it for the manager to recycle.</summary>
    public void Kill()
    {
        if (Killed) return;
        MarkKilled();
        Manager.NoteKilled();
        OnKill?.Invoke();
    }

    /// <summary>Sets the playhead to <paramref name="timeline"/> seconds from the tween's own start (delay included).</summary>
    public void SetTime(double timeline, bool fire)
    {
        if (Killed) return;
        _time = timeline;
        if (timeline < Delay)
        {
            // Back before the start (a parent rewound): show the value it started from.
            if (_started && _loop >= 0)
            {
                _loop = 0;
                Rewind();
            }
            _completed = false;
            return;
        }
        if (!_started)
        {
            _started = true;
            Begin();
            if (fire && Run(OnStart)) return;
        }

        Locate(timeline - Delay, out var loop, out var local);
        if (_loop >= 0 && loop > _loop)
        {
            // Finish the round the playhead was in before entering the new one.
            Render(_loop, Duration, fire);
            if (Killed) return;
            if (LoopType == LoopType.Restart) Rewind();
            if (Killed) return;
        }
        _loop = loop;
        Render(loop, local, fire);
        if (Killed) return;
        if (fire && Run(OnUpdate)) return;

        if (timeline < Span) _completed = false;
        else if (fire && !_completed)
        {
            _completed = true;
            Run(OnComplete);
        }
    }

    /// <summary>Captures what the tween starts from, the first time it reaches its start.</summary>
    protected virtual void Begin()
    {
    }

    /// <summary>Shows round <paramref name="loop"/> at <paramref name="local"/> seconds into it.</summary>
    protected abstract void Render(long loop, float local, bool fire);

    /// <summary>Shows the very start again, before a round restarts.</summary>
    protected virtual void Rewind() => Render(0, 0f, fire: false);

    /// <summary>Progress 0..1 through round <paramref name="loop"/>, reversed on the backward rounds of a yoyo, then eased.</summary>
    protected float EasedFraction(long loop, float local)
    {
        var u = Duration > 0f ? Math.Clamp(local / Duration, 0f, 1f) : 1f;
        if (LoopType == LoopType.Yoyo && (loop & 1) == 1) u = 1f - u;
        return Curve is not null ? Curve.Evaluate(u) : Easing.Evaluate(Ease, u);
    }

    /// <summary>Marks this tween and everything nested in it killed, so that their handles go inert at once.</summary>
    public virtual void MarkKilled()
    {
        Killed = true;
        Version++;
    }

    /// <summary>Forgets this use: settings, callbacks and playhead (the version stays, to keep old handles inert).</summary>
    public virtual void Clear()
    {
        Target = null;
        Delay = 0f;
        Duration = 0f;
        Loops = 1;
        LoopType = LoopType.Restart;
        Ease = Ease.Linear;
        Curve = null;
        RealTime = false;
        Paused = false;
        Killed = false;
        Parent = null;
        OnStart = null;
        OnUpdate = null;
        OnComplete = null;
        OnKill = null;
        _elapsed = 0;
        _time = -1;
        _loop = -1;
        _started = false;
        _completed = false;
    }

    // Exact round boundaries belong to the round that ends there, so the end of a round is shown, not the next start.
    private void Locate(double play, out long loop, out float local)
    {
        if (Duration <= 0f)
        {
            loop = Loops < 0 ? 0 : Loops - 1;
            local = 0f;
            return;
        }
        var index = Math.Max(Math.Ceiling(play / Duration) - 1d, 0d);
        if (Loops >= 0 && index >= Loops)
        {
            loop = Loops - 1;
            local = Duration;
            return;
        }
        loop = (long)index;
        local = (float)Math.Clamp(play - index * Duration, 0d, Duration);
    }

    private bool Run(Action? callback)
    {
        callback?.Invoke();
        return Killed;
    }
}
