using Brickfall.Engine.Mathematics;
using Brickfall.Engine.Tweening.Core;

namespace Brickfall.Engine.Tweening;

/// <summary>
/// The fluent settings of any tween handle: ease, delay, loops, clock, target id and callbacks.
/// Timing settings (delay, loops) must be made before the tween is put into a sequence.
/// </summary>
public static class TweenSettings
{
    public static THandle SetEase<THandle>(this THandle handle, Ease ease) where THandle : struct, ITweenHandle
    {
        if (handle.AsTween().live is { } core)
        {
            core.Ease = ease;
            core.Curve = null;
        }
        return handle;
    }

    /// <summary>Eases by an authored curve: progress 0..1 in, the curve's value out (it may leave 0..1 or come back to 0).</summary>
    public static THandle SetEase<THandle>(this THandle handle, AnimationCurve curve) where THandle : struct, ITweenHandle
    {
        ArgumentNullException.ThrowIfNull(curve);
        if (handle.AsTween().live is { } core) core.Curve = curve;
        return handle;
    }

    /// <summary>Waits <paramref name="seconds"/> before starting (the start value is read when the wait is over).</summary>
    public static THandle SetDelay<THandle>(this THandle handle, float seconds) where THandle : struct, ITweenHandle
    {
        if (Timing(handle) is { } core) core.Delay = Math.Max(seconds, 0f);
        return handle;
    }

    /// <summary>Plays <paramref name="loops"/> rounds in all (−1: forever).</summary>
    public static THandle SetLoops<THandle>(this THandle handle, int loops, LoopType loopType = LoopType.Restart)
        where THandle : struct, ITweenHandle
    {
        if (Timing(handle) is { } core)
        {
            core.Loops = loops < 0 ? -1 : Math.Max(loops, 1);
            core.LoopType = loopType;
        }
        return handle;
    }

    /// <summary>Runs on real time (the unscaled delta) instead of game time; nested tweens follow their sequence.</summary>
    public static THandle SetRealTime<THandle>(this THandle handle, bool realTime = true) where THandle : struct, ITweenHandle
    {
        if (handle.AsTween().live is { } core) core.RealTime = realTime;
        return handle;
    }

    /// <summary>Sets the id that <see cref="TweenManager.Kill(object, bool)"/> finds the tween by (any object).</summary>
    public static THandle SetTarget<THandle>(this THandle handle, object? target) where THandle : struct, ITweenHandle
    {
        if (handle.AsTween().live is { } core) core.Target = target;
        return handle;
    }

    /// <summary>Called once, when the tween first starts (after its delay).</summary>
    public static THandle OnStart<THandle>(this THandle handle, Action callback) where THandle : struct, ITweenHandle
    {
        if (handle.AsTween().live is { } core) core.OnStart = callback;
        return handle;
    }

    /// <summary>Called after every update that moved the tween.</summary>
    public static THandle OnUpdate<THandle>(this THandle handle, Action callback) where THandle : struct, ITweenHandle
    {
        if (handle.AsTween().live is { } core) core.OnUpdate = callback;
        return handle;
    }

    /// <summary>Called when the tween reaches its end (played through or completed); not when it is killed.</summary>
    public static THandle OnComplete<THandle>(this THandle handle, Action callback) where THandle : struct, ITweenHandle
    {
        if (handle.AsTween().live is { } core) core.OnComplete = callback;
        return handle;
    }

    /// <summary>Called when the tween goes away, whether it completed or was killed.</summary>
    public static THandle OnKill<THandle>(this THandle handle, Action callback) where THandle : struct, ITweenHandle
    {
        if (handle.AsTween().live is { } core) core.OnKill = callback;
        return handle;
    }

    private static TweenCore? Timing<THandle>(THandle handle) where THandle : struct, ITweenHandle
    {
        if (handle.AsTween().live is not { } core) return null;
        if (core.Parent is not null) throw new InvalidOperationException("Set a tween's delay and loops before putting it into a sequence.");
        return core;
    }
}
