namespace Brickfall.Engine.Tweening.Core;

/// <summary>
/// A timeline of nested tweens and callbacks, each at its own start time. Playing forwards updates the
/// items in time order and runs the callbacks the playhead passes; playing backwards (a yoyo round or a
/// rewind) puts the items back in reverse order and runs no callbacks.
/// </summary>
internal sealed class SequenceCore : TweenCore
{
    private readonly List<SequenceEntry> _entries = [];
    private double _position = -1;
    private double _lastStart;

    public IReadOnlyList<SequenceEntry> Entries => _entries;

    public void Append(TweenCore tween) => Insert(Duration, tween);

    public void Join(TweenCore tween) => Insert(_lastStart, tween);

    public void Insert(double at, TweenCore tween)
    {
        tween.Parent = this;
        Manager.NoteNested();
        Add(new SequenceEntry(Math.Max(at, 0d), tween, null));
    }

    public void AppendCallback(Action callback) => InsertCallback(Duration, callback);

    public void InsertCallback(double at, Action callback) => Add(new SequenceEntry(Math.Max(at, 0d), null, callback));

    public void AppendInterval(float interval) => Duration += Math.Max(interval, 0f);

    public void PrependInterval(float interval)
    {
        interval = Math.Max(interval, 0f);
        for (var i = 0; i < _entries.Count; i++)
        {
            var entry = _entries[i];
            _entries[i] = entry with { Start = entry.Start + interval };
        }
        Duration += interval;
        _lastStart += interval;
    }

    /// <summary>Whether this sequence holds <paramref name="candidate"/> at any depth (or is it).</summary>
    public bool Contains(TweenCore candidate)
    {
        if (candidate == this) return true;
        foreach (var entry in _entries)
        {
            if (entry.Tween == candidate) return true;
            if (entry.Tween is SequenceCore nested && nested.Contains(candidate)) return true;
        }
        return false;
    }

    /// <summary>Silences nested tweens of <paramref name="id"/> (optionally after showing their end); returns how many.</summary>
    public int KillNested(object id, bool complete)
    {
        var count = 0;
        for (var i = 0; i < _entries.Count; i++)
        {
            var nested = _entries[i].Tween;
            if (nested is null || nested.Killed) continue;
            if (Equals(nested.Target, id))
            {
                if (complete) nested.SetTime(nested.Span, fire: true);
                if (!nested.Killed) nested.Kill();
                count++;
            }
            else if (nested is SequenceCore inner) count += inner.KillNested(id, complete);
        }
        return count;
    }

    public bool HasNested(object id)
    {
        foreach (var entry in _entries)
        {
            if (entry.Tween is not { Killed: false } nested) continue;
            if (Equals(nested.Target, id)) return true;
            if (nested is SequenceCore inner && inner.HasNested(id)) return true;
        }
        return false;
    }

    protected override void Render(long loop, float local, bool fire) =>
        Move(EasedFraction(loop, local) * (double)Duration, fire);

    protected override void Rewind()
    {
        Move(0d, fire: false);
        _position = -1;
    }

    public override void MarkKilled()
    {
        base.MarkKilled();
        foreach (var entry in _entries)
        {
            if (entry.Tween is { Killed: false } nested) nested.MarkKilled();
        }
    }

    public override void Clear()
    {
        base.Clear();
        _entries.Clear();
        _position = -1;
        _lastStart = 0;
    }

    /// <summary>Hands the nested tweens back for recycling and forgets them.</summary>
    public void ReleaseNested(List<TweenCore> released)
    {
        foreach (var entry in _entries)
        {
            if (entry.Tween is not null) released.Add(entry.Tween);
        }
        _entries.Clear();
    }

    private void Add(SequenceEntry entry)
    {
        // Keep the entries in time order; items that start together keep the order they were added in.
        var index = _entries.Count;
        while (index > 0 && _entries[index - 1].Start > entry.Start) index--;
        _entries.Insert(index, entry);
        _lastStart = entry.Start;
        var end = entry.Start + (entry.Tween?.Span ?? 0d);
        if (end > Duration) Duration = (float)end;
    }

    private void Move(double position, bool fire)
    {
        if (position >= _position)
        {
            if (fire)
            {
                var from = _position;
                for (var i = 0; i < _entries.Count; i++)
                {
                    var entry = _entries[i];
                    if (entry.Start > position) break;
                    if (entry.Callback is null || entry.Start <= from) continue;
                    // What was placed before the callback catches up to its time first, so that
                    // everything a long frame passes happens in time order.
                    MoveForward(i, entry.Start, fire);
                    if (Killed) return;
                    _position = entry.Start;
                    entry.Callback();
                    if (Killed) return;
                }
            }
            MoveForward(_entries.Count, position, fire);
            if (Killed) return;
        }
        else
        {
            for (var i = _entries.Count - 1; i >= 0; i--)
            {
                var nested = _entries[i].Tween;
                if (nested is null || nested.Killed || nested.Time < 0) continue;
                var local = Math.Clamp(position - _entries[i].Start, 0d, nested.Span);
                if (local != nested.Time) nested.SetTime(local, fire);
                if (Killed) return;
            }
        }
        _position = position;
    }

    private void MoveForward(int count, double position, bool fire)
    {
        for (var i = 0; i < count; i++)
        {
            var entry = _entries[i];
            if (entry.Start > position) break;
            if (entry.Tween is not { Killed: false } nested) continue;
            var local = Math.Min(position - entry.Start, nested.Span);
            if (local != nested.Time) nested.SetTime(local, fire);
            if (Killed) return;
        }
    }
}
