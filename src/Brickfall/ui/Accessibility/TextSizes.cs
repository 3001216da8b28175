namespace Brickfall.Ui.Accessibility;

/// <summary>The text sizes a player can choose, in per cent of the authored sizes, smallest first.</summary>
public static class TextSizes
{
    public const int Normal = 100;

    private static readonly int[] _choices = [Normal, 125, 150];

    public static IReadOnlyList<int> Choices => _choices;

    public static bool IsChoice(int percent) => Array.IndexOf(_choices, percent) >= 0;

    /// <summary>The next larger size, and the smallest after the largest; an unknown size goes back to <see cref="Normal"/>.</summary>
    public static int Next(int percent)
    {
        var index = Array.IndexOf(_choices, percent);
        return index < 0 ? Normal : _choices[(index + 1) % _choices.Length];
    }
}
