using Brickfall.Engine.Tweening.Core;

namespace Brickfall.Engine.Tweening;

/// <summary>
/// A handle to a sequence: tweens and callbacks placed on one timeline that plays, loops and is killed
/// as one. A sequence is built before it first updates; the tweens put into it must be fresh (not yet
/// updated, not in another sequence, not looping forever) and from then on belong to it. Each nested
/// tween reads its start value when the timeline reaches it; callbacks run when the playhead passes them
/// going forwards, in time order even within one long frame.
/// </summary>
public readonly struct Sequence : ITweenHandle
{
    private readonly Tween _tween;

    internal Sequence(SequenceCore core) => _tween = new Tween(core);

    public Tween AsTween() => _tween;

    /// <summary>Length of one round of the timeline, in seconds (0 once the sequence is gone).</summary>
    public float Duration => _tween.live is SequenceCore core ? core.Duration : 0f;

    /// <summary>Puts <paramref name="tween"/> at the current end of the timeline.</summary>
    public Sequence Append<THandle>(THandle tween) where THandle : struct, ITweenHandle
    {
        if (Editable() is { } core && Nestable(core, tween) is { } nested) core.Append(nested);
        return this;
    }

    /// <summary>Starts <paramref name="tween"/> together with the item appended or inserted last.</summary>
    public Sequence Join<THandle>(THandle tween) where THandle : struct, ITweenHandle
    {
        if (Editable() is { } core && Nestable(core, tween) is { } nested) core.Join(nested);
        return this;
    }

    /// <summary>Puts <paramref name="tween"/> at <paramref name="time"/> seconds into the timeline.</summary>
    public Sequence Insert<THandle>(float time, THandle tween) where THandle : struct, ITweenHandle
    {
        if (Editable() is { } core && Nestable(core, tween) is { } nested) core.Insert(time, nested);
        return this;
    }

    public Sequence AppendInterval(float interval)
    {
        Editable()?.AppendInterval(interval);
        return this;
    }

    /// <summary>Adds a pause before everything placed so far.</summary>
    public Sequence PrependInterval(float interval)
    {
        Editable()?.PrependInterval(interval);
        return this;
    }

    public Sequence AppendCallback(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        Editable()?.AppendCallback(callback);
        return this;
    }

    public Sequence InsertCallback(float time, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        Editable()?.InsertCallback(time, callback);
        return this;
    }

    public static implicit operator Tween(Sequence sequence) => sequence._tween;

    private SequenceCore? Editable()
    {
        if (_tween.live is not SequenceCore core) return null;
        if (!core.IsFresh || core.Parent is not null)
        {
            throw new InvalidOperationException("A sequence cannot change once it has started or been nested.");
        }
        return core;
    }

    private static TweenCore? Nestable<THandle>(SequenceCore sequence, THandle handle) where THandle : struct, ITweenHandle
    {
        if (handle.AsTween().live is not { } core) return null;
        if (core.Parent is not null) throw new InvalidOperationException("The tween already belongs to a sequence.");
        if (!core.IsFresh) throw new InvalidOperationException("Only a tween that has not started yet can be put into a sequence.");
        if (core.Loops < 0) throw new InvalidOperationException("A tween that loops forever cannot be put into a sequence.");
        if (core is SequenceCore nested && nested.Contains(sequence)) throw new InvalidOperationException("A sequence cannot contain itself.");
        if (core.Manager != sequence.Manager) throw new InvalidOperationException("The tween belongs to another manager.");
        return core;
    }
}
