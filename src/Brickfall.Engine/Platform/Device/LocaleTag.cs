namespace Brickfall.Engine.Platform.Device;

/// <summary>The parts of a locale name ("de_DE.UTF-8", "zh-Hant-TW", "sr_RS@latin"): language, script and region.</summary>
public readonly record struct LocaleTag(string Language, string Script, string Region)
{
    /// <summary>Splits a POSIX or BCP 47 locale name; parts it does not have (or cannot read) are empty.</summary>
    /// <remarks>Language comes out lower case, script title case, region upper case; "C" and "POSIX" have no parts.</remarks>
    public static LocaleTag Parse(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
            return new LocaleTag("", "", "");

        var name = text.Trim();
        var cut = name.IndexOfAny(['.', '@']);
        if (cut >= 0)
            name = name[..cut];

        var parts = name.Split(['_', '-'], StringSplitOptions.RemoveEmptyEntries);
        var language = "";
        var script = "";
        var region = "";
        if (parts.Length > 0 && IsLetters(parts[0], 2, 3))
            language = parts[0].ToLowerInvariant();
        for (var i = 1; i < parts.Length && language.Length > 0; i++)
        {
            var part = parts[i];
            if (script.Length == 0 && region.Length == 0 && IsLetters(part, 4, 4))
                script = char.ToUpperInvariant(part[0]) + part[1..].ToLowerInvariant();
            else if (region.Length == 0 && IsLetters(part, 2, 2))
                region = part.ToUpperInvariant();
        }
        return new LocaleTag(language, script, region);
    }

    private static bool IsLetters(string text, int minLength, int maxLength)
    {
        if (text.Length < minLength || text.Length > maxLength)
            return false;
        foreach (var c in text)
        {
            if (!char.IsAsciiLetter(c))
                return false;
        }
        return true;
    }
}
