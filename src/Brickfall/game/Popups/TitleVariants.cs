using Brickfall.Core;

namespace Brickfall.Game.Popups;

/// <summary>The comma-separated variants of a popup title, one of which is shown.</summary>
public static class TitleVariants
{
    /// <summary>One of the trimmed, non-empty parts of <paramref name="value"/>, drawn from <paramref name="random"/>; the value itself when it has none.</summary>
    public static string Pick(string value, RandomService random)
    {
        ArgumentNullException.ThrowIfNull(value);
        ArgumentNullException.ThrowIfNull(random);
        var parts = value.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        return parts.Length == 0 ? value : random.Element(parts);
    }
}
