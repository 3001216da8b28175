using System.Globalization;

namespace Brickfall.Bench.Measuring;

/// <summary>Reads a benchmark's "--name VALUE" options; a missing, malformed or too small value gives the fallback.</summary>
public static class BenchmarkArguments
{
    public static int Int(string[] args, string name, int fallback, int minimum = 0)
    {
        var index = Array.IndexOf(args, name);
        return index >= 0 && index + 1 < args.Length
            && int.TryParse(args[index + 1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)
            && value >= minimum
            ? value
            : fallback;
    }

    public static float Float(string[] args, string name, float fallback)
    {
        var index = Array.IndexOf(args, name);
        return index >= 0 && index + 1 < args.Length
            && float.TryParse(args[index + 1], NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
            && float.IsFinite(value)
            ? value
            : fallback;
    }

    /// <summary>The text after <paramref name="name"/>; null when the option is not given.</summary>
    public static string? String(string[] args, string name)
    {
        var index = Array.IndexOf(args, name);
        return index >= 0 && index + 1 < args.Length ? args[index + 1] : null;
    }
}
