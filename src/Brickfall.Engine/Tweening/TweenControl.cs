namespace Brickfall.Engine.Tweening;

/// <summary>
/// Controls of any tween handle. Pausing, playing, placing and completing act on top-level tweens only;
/// killing a tween inside a sequence silences it while the sequence plays on.
/// </summary>
public static class TweenControl
{
    /// <summary>Whether the tween is still alive (not completed, not killed).</summary>
    public static bool IsActive<THandle>(this THandle handle) where THandle : struct, ITweenHandle =>
        handle.AsTween().live is not null;

    /// <summary>Whether the tween is alive and not paused.</summary>
    public static bool IsPlaying<THandle>(this THandle handle) where THandle : struct, ITweenHandle =>
        handle.AsTween().live is { Paused: false } core && (core.Parent is null || !core.Parent.Paused);

    /// <summary>Stops the tween where it is, or first shows its end and runs its completion when <paramref name="complete"/>.</summary>
    public static void Kill<THandle>(this THandle handle, bool complete = false) where THandle : struct, ITweenHandle
    {
        if (handle.AsTween().live is not { } core) return;
        if (!complete) core.Kill();
        else if (core.Parent is null) core.Complete();
        else
        {
            core.SetTime(core.Span, fire: true);
            core.Kill();
        }
    }

    /// <summary>Jumps to the end, runs the completion and ends the tween.</summary>
    public static void Complete<THandle>(this THandle handle) where THandle : struct, ITweenHandle => handle.Kill(complete: true);

    public static THandle Pause<THandle>(this THandle handle) where THandle : struct, ITweenHandle
    {
        if (handle.AsTween().live is { Parent: null } core) core.Paused = true;
        return handle;
    }

    public static THandle Play<THandle>(this THandle handle) where THandle : struct, ITweenHandle
    {
        if (handle.AsTween().live is { Parent: null } core) core.Paused = false;
        return handle;
    }

    /// <summary>
    /// Places the tween at <paramref name="time"/> seconds after its delay (clamped to its length) without
    /// running callbacks; it stays paused unless <paramref name="andPlay"/>.
    /// </summary>
    public static THandle Goto<THandle>(this THandle handle, float time, bool andPlay = false) where THandle : struct, ITweenHandle
    {
        if (handle.AsTween().live is not { Parent: null } core) return handle;
        core.Goto(time);
        core.Paused = !andPlay;
        return handle;
    }
}
