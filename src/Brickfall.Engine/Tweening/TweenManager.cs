using Brickfall.Engine.Tweening.Core;

namespace Brickfall.Engine.Tweening;

/// <summary>
/// Runs tweens, sequences and delayed calls: the host calls <see cref="Update"/> once per frame with the
/// frame's game-time and real-time deltas. Tween objects are pooled and reused once they end, so running
/// tweens cost no allocation per frame.
/// </summary>
public sealed partial class TweenManager
{
    private readonly List<TweenCore> _running = [];
    private readonly Dictionary<Type, Stack<TweenCore>> _pools = [];
    private readonly List<TweenCore> _released = [];
    private bool _hasRemovals;

    public TweenManager(Random? random = null) => this.Random = random ?? new Random();

    /// <summary>The ease of value tweens that set none; sequences, punches and shakes default to linear.</summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>The random source of shakes that are given none.</summary>
    public Random Random { get; set; }

    /// <summary>Top-level tweens still alive (paused ones included).</summary>
    public int ActiveCount
    {
        get
        {
            var count = 0;
            foreach (var core in _running)
            {
                if (!core.Killed && core.Parent is null) count++;
            }
            return count;
        }
    }

    /// <summary>
    /// Advances every top-level tween by <paramref name="deltaTime"/> (game time) or
    /// <paramref name="unscaledDeltaTime"/> (real time). Tweens created during the update start with the next one.
    /// </summary>
    public void Update(float deltaTime, float unscaledDeltaTime)
    {
        deltaTime = Math.Max(deltaTime, 0f);
        unscaledDeltaTime = Math.Max(unscaledDeltaTime, 0f);
        try
        {
            var count = _running.Count;
            for (var i = 0; i < count; i++)
            {
                var core = _running[i];
                if (core.Killed || core.Parent is not null) continue;
                core.Advance(core.RealTime ? unscaledDeltaTime : deltaTime);
            }
        }
        finally
        {
            RemoveEnded();
        }
    }

    /// <summary>Kills every top-level tween whose target is <paramref name="target"/> and silences such tweens inside sequences; returns how many.</summary>
    public int Kill(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        var killed = 0;
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var core = _running[i];
            if (core.Killed || core.Parent is not null) continue;
            if (Equals(core.Target, target))
            {
                if (complete) core.Complete();
                else core.Kill();
                killed++;
            }
            else if (core is SequenceCore sequence) killed += sequence.KillNested(target, complete);
        }
        return killed;
    }

    /// <summary>Whether any live tween, nested or not, has <paramref name="target"/> as its target.</summary>
    public bool IsTweening(object target)
    {
        foreach (var core in _running)
        {
            if (core.Killed || core.Parent is not null) continue;
            if (Equals(core.Target, target)) return true;
            if (core is SequenceCore sequence && sequence.HasNested(target)) return true;
        }
        return false;
    }

    public void KillAll(bool complete = false)
    {
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var core = _running[i];
            if (core.Killed || core.Parent is not null) continue;
            if (complete) core.Complete();
            else core.Kill();
        }
    }

    internal void NoteKilled() => _hasRemovals = true;

    internal void NoteNested() => _hasRemovals = true;

    private TCore Rent<TCore>() where TCore : TweenCore, new()
    {
        var core = _pools.TryGetValue(typeof(TCore), out var pool) && pool.Count > 0 ? (TCore)pool.Pop() : new TCore();
        core.Manager = this;
        _running.Add(core);
        return core;
    }

    private void RemoveEnded()
    {
        if (!_hasRemovals) return;
        _hasRemovals = false;
        var kept = 0;
        for (var i = 0; i < _running.Count; i++)
        {
            var core = _running[i];
            // Nested tweens leave the list too: their sequence runs them and is recycled with them.
            if (core.Parent is not null) continue;
            if (core.Killed) _released.Add(core);
            else _running[kept++] = core;
        }
        _running.RemoveRange(kept, _running.Count - kept);

        for (var i = 0; i < _released.Count; i++)
        {
            var released = _released[i];
            if (released is SequenceCore sequence) sequence.ReleaseNested(_released);
            released.Clear();
            var type = released.GetType();
            if (!_pools.TryGetValue(type, out var pool)) _pools[type] = pool = new Stack<TweenCore>();
            pool.Push(released);
        }
        _released.Clear();
    }
}
