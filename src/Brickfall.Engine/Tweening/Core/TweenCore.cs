using Brickfall.Engine.Mathematics;

namespace Brickfall.Engine.Tweening.Core;

/// <summary>
/// The timeline every tween, sequence and timer shares: delay, loops, ease, callbacks and the playhead.
/// Cores are pooled by their manager; <see cref="version"/> changes when one is killed, which makes
/// every handle to its former use inert.
/// </summary>
internal abstract class TweenCore
{
    public TweenManager manager = null!;
    public int version;
    public object? target;
    public float delay;
    public float duration;
    public int loops = 1;
    public LoopType loopType;
    public Ease ease;
    public AnimationCurve? curve;
    public bool realTime;
    public bool paused;
    public bool killed;
    public SequenceCore? parent;
    public Action? onStart;
    public Action? onUpdate;
    public Action? onComplete;
    public Action? onKill;

    private double _elapsed;
    private double _time = -1;
    private long _loop = -1;
    private bool _started;
    private bool _completed;

    /// <summary>Length of the whole timeline, delay and every loop included; infinite when looping forever.</summary>
    public double span => loops < 0 ? double.PositiveInfinity : delay + (double)duration * loops;

    /// <summary>The time last given to <see cref="SetTime"/>, or −1 before the first.</summary>
    public double time => _time;

    /// <summary>Whether the tween has been updated or placed at all (a fresh tween may still be nested).</summary>
    public bool isFresh => _time < 0 && _elapsed == 0;

    /// <summary>Advances a top-level tween by one frame's delta.</summary>
    public void Advance(float deltaTime)
    {
        if (killed || paused) return;
        _elapsed += deltaTime;
        SetTime(_elapsed, fire: true);
        if (!killed && _elapsed >= span) Kill();
    }

    /// <summary>Places a top-level tween at a time after its delay without running callbacks.</summary>
    public void Goto(float position)
    {
        _elapsed = Math.Clamp(delay + (double)Math.Max(position, 0f), 0d, span);
        SetTime(_elapsed, fire: false);
    }

    /// <summary>Runs a top-level tween to its end (the end of the current forward round when it loops forever), then kills it.</summary>
    public void Complete()
    {
        if (killed) return;
        double end;
        if (loops >= 0) end = span;
        else
        {
            var round = Math.Max(_loop, 0);
            if (loopType == LoopType.Yoyo && (round & 1) == 1) round++;
            end = delay + (double)duration * (round + 1);
        }
        _elapsed = end;
        SetTime(end, fire: true);
        if (killed) return;
        if (loops < 0 && Run(onComplete)) return;
        Kill();
    }

    /// <summary>Stops the tween where it is, tells its kill callback, and leaves it for the manager to recycle.</summary>
    public void Kill()
    {
        if (killed) return;
        MarkKilled();
        manager.NoteKilled();
        onKill?.Invoke();
    }

    /// <summary>Sets the playhead to <paramref name="timeline"/> seconds from the tween's own start (delay included).</summary>
    public void SetTime(double timeline, bool fire)
    {
        if (killed) return;
        _time = timeline;
        if (timeline < delay)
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
            if (fire && Run(onStart)) return;
        }

        Locate(timeline - delay, out var loop, out var local);
        if (_loop >= 0 && loop > _loop)
        {
            // Finish the round the playhead was in before entering the new one.
            Render(_loop, duration, fire);
            if (killed) return;
            if (loopType == LoopType.Restart) Rewind();
            if (killed) return;
        }
        _loop = loop;
        Render(loop, local, fire);
        if (killed) return;
        if (fire && Run(onUpdate)) return;

        if (timeline < span) _completed = false;
        else if (fire && !_completed)
        {
            _completed = true;
            Run(onComplete);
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
        var u = duration > 0f ? Math.Clamp(local / duration, 0f, 1f) : 1f;
        if (loopType == LoopType.Yoyo && (loop & 1) == 1) u = 1f - u;
        return curve is not null ? curve.Evaluate(u) : Easing.Evaluate(ease, u);
    }

    /// <summary>Marks this tween and everything nested in it killed, so that their handles go inert at once.</summary>
    public virtual void MarkKilled()
    {
        killed = true;
        version++;
    }

    /// <summary>Forgets this use: settings, callbacks and playhead (the version stays, to keep old handles inert).</summary>
    public virtual void Clear()
    {
        target = null;
        delay = 0f;
        duration = 0f;
        loops = 1;
        loopType = LoopType.Restart;
        ease = Ease.Linear;
        curve = null;
        realTime = false;
        paused = false;
        killed = false;
        parent = null;
        onStart = null;
        onUpdate = null;
        onComplete = null;
        onKill = null;
        _elapsed = 0;
        _time = -1;
        _loop = -1;
        _started = false;
        _completed = false;
    }

    // Exact round boundaries belong to the round that ends there, so the end of a round is shown, not the next start.
    private void Locate(double play, out long loop, out float local)
    {
        if (duration <= 0f)
        {
            loop = loops < 0 ? 0 : loops - 1;
            local = 0f;
            return;
        }
        var index = Math.Max(Math.Ceiling(play / duration) - 1d, 0d);
        if (loops >= 0 && index >= loops)
        {
            loop = loops - 1;
            local = duration;
            return;
        }
        loop = (long)index;
        local = (float)Math.Clamp(play - index * duration, 0d, duration);
    }

    private bool Run(Action? callback)
    {
        callback?.Invoke();
        return killed;
    }
}
