using System.Globalization;

namespace Brickfall.Desktop.Host.Launch;

/// <summary>A tap of a scripted run: the pointer goes down at (<see cref="X"/>, <see cref="Y"/>), window pixels from the top left, in <see cref="Frame"/> (counted from 1) and comes up in the next.</summary>
internal readonly record struct ScriptedTap(int X, int Y, int Frame)
{
    /// <summary>Reads "X,Y@FRAME", with X and Y not negative and FRAME positive.</summary>
    public static bool TryParse(string text, out ScriptedTap tap)
    {
        tap = default;
        var at = text.IndexOf('@');
        var comma = text.IndexOf(',');
        if (at < 0 || comma < 0 || comma > at)
            return false;
        if (!int.TryParse(text.AsSpan(0, comma), NumberStyles.None, CultureInfo.InvariantCulture, out var x)
            || !int.TryParse(text.AsSpan(comma + 1, at - comma - 1), NumberStyles.None, CultureInfo.InvariantCulture, out var y)
            || !int.TryParse(text.AsSpan(at + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var frame)
            || frame <= 0)
            return false;
        tap = new ScriptedTap(x, y, frame);
        return true;
    }
}
