namespace Brickfall.Ui;

/// <summary>
/// Reads the key-value format of the interface texts: one "key = value" entry per line, "#" comments, a trailing
/// backslash continuing an entry on the next line, and "\n" and "\t" in values for a line break and a tab.
/// </summary>
public static class LocalizationText
{
    /// <summary>The entries of <paramref name="text"/>; a later entry with the same key wins.</summary>
    /// <exception cref="LocalizationFormatException">An entry has no "=".</exception>
    public static Dictionary<string, string> Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var table = new Dictionary<string, string>(StringComparer.Ordinal);
        var lines = text.Replace("\r\n", "\n", StringComparison.Ordinal).Replace('\r', '\n').Split('\n');
        string? entry = null;
        var entryLine = 0;
        for (var i = 0; i < lines.Length; i++)
        {
            if (lines[i].Length == 0)
                continue;
            var line = lines[i].TrimStart(' ');
            if (line.StartsWith('#'))
                continue;
            if (entry is null)
            {
                entry = line;
                entryLine = i + 1;
            }
            else
            {
                entry += line;
            }
            if (entry.EndsWith('\\'))
            {
                entry = entry[..^1];
                continue;
            }
            Add(table, entry, entryLine);
            entry = null;
        }
        // An entry still continued at the end of the text has no closing line and is dropped.
        return table;
    }

    private static void Add(Dictionary<string, string> table, string entry, int line)
    {
        var separator = entry.IndexOf('=', StringComparison.Ordinal);
        if (separator < 0)
            throw new LocalizationFormatException(line, entry);
        var key = entry[..separator].Trim();
        var value = entry[(separator + 1)..].Trim()
            .Replace("\\n", "\n", StringComparison.Ordinal)
            .Replace("\\t", "\t", StringComparison.Ordinal);
        table[key] = value;
    }
}
