using System.Globalization;

namespace Brickfall.Engine.Platform.Device;

/// <summary>How the device presents itself: screen size, simulated safe-area insets and overrides of country and language.</summary>
public sealed record DeviceOptions
{
    /// <summary>Screen width in pixels.</summary>
    public int ScreenWidth { get; init; } = 540;

    /// <summary>Screen height in pixels.</summary>
    public int ScreenHeight { get; init; } = 960;

    /// <summary>Two-letter country code used instead of the system's (the "--country CC" option); null for the system's.</summary>
    public string? Country { get; init; }

    /// <summary>Language name used instead of the system's (the "--language NAME" option); null for the system's.</summary>
    public string? Language { get; init; }

    /// <summary>Simulated top inset of the safe area in pixels (a notch).</summary>
    public int SafeAreaTop { get; init; }

    /// <summary>Simulated bottom inset of the safe area in pixels.</summary>
    public int SafeAreaBottom { get; init; }

    /// <summary>Reads the "--safe-area" value "TOP,BOTTOM": two non-negative whole pixel counts.</summary>
    public static bool TryParseSafeArea(string text, out int top, out int bottom)
    {
        top = 0;
        bottom = 0;
        var parts = text.Split(',');
        return parts.Length == 2
            && int.TryParse(parts[0].Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out top)
            && int.TryParse(parts[1].Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out bottom);
    }

    /// <summary>Reads a country code: two ASCII letters, given back upper case ("de" gives "DE").</summary>
    public static bool TryParseCountry(string text, out string country)
    {
        var trimmed = text.Trim();
        if (trimmed.Length == 2 && char.IsAsciiLetter(trimmed[0]) && char.IsAsciiLetter(trimmed[1]))
        {
            country = trimmed.ToUpperInvariant();
            return true;
        }
        country = "";
        return false;
    }
}
