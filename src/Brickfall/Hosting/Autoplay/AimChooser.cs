using System.Numerics;
using Brickfall.Engine.Mathematics;

namespace Brickfall.Hosting.Autoplay;

/// <summary>
/// Where a simple player aims: at the thickest stand of bricks left on the screen, low down, where knocking out the
/// bricks that carry the others brings the most down.
/// </summary>
internal sealed class AimChooser
{
    // The screen is looked at in columns this wide (pixels); the player weighs a few neighbouring columns together.
    private const float ColumnWidth = 12f;
    private const int ColumnsWeighed = 9;
    // How high up the stand the aim goes: this share of its bricks on the screen lie below the aim.
    private const float LowShare = 0.15f;

    private readonly List<Vector2> _points = new(2048);
    private readonly List<float> _heights = new(2048);
    private int[] _columns = new int[256];

    /// <summary>Forgets the bricks of the last look.</summary>
    public void Clear() => _points.Clear();

    /// <summary>Adds a standing brick where it shows on the screen.</summary>
    public void Add(Vector2 screenPoint) => _points.Add(screenPoint);

    /// <summary>The number of bricks seen.</summary>
    public int Count => _points.Count;

    /// <summary>The aim point for the bricks seen, kept inside <paramref name="reach"/>; false when no brick is in view.</summary>
    public bool TryChoose(Rect reach, out Vector2 aim)
    {
        aim = default;
        if (_points.Count == 0)
            return false;
        var columnCount = (int)MathF.Ceiling(reach.Width / ColumnWidth) + 1;
        if (_columns.Length < columnCount) _columns = new int[columnCount];
        Array.Clear(_columns, 0, columnCount);
        foreach (var p in _points)
        {
            if (p.X < reach.XMin || p.X > reach.XMax) continue;
            _columns[(int)((p.X - reach.XMin) / ColumnWidth)]++;
        }
        var bestStart = 0;
        var bestCount = -1;
        var window = 0;
        for (var c = 0; c < columnCount; c++)
        {
            window += _columns[c];
            if (c >= ColumnsWeighed) window -= _columns[c - ColumnsWeighed];
            if (window > bestCount)
            {
                bestCount = window;
                bestStart = Math.Max(0, c - ColumnsWeighed + 1);
            }
        }
        if (bestCount <= 0)
            return false;
        var left = reach.XMin + bestStart * ColumnWidth;
        var right = left + ColumnsWeighed * ColumnWidth;
        _heights.Clear();
        var sumX = 0f;
        foreach (var p in _points)
        {
            if (p.X < left || p.X >= right) continue;
            sumX += p.X;
            _heights.Add(p.Y);
        }
        _heights.Sort();
        var y = _heights[(int)(LowShare * (_heights.Count - 1))];
        aim = new Vector2(
            Math.Clamp(sumX / _heights.Count, reach.XMin, reach.XMax),
            Math.Clamp(y, reach.YMin, reach.YMax));
        return true;
    }
}
