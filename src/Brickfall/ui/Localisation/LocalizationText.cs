namespace Brickfall.Ui.Localisation;

/// <summary>
/// Reads the key-value format of the interface texts: one "key = value" entry per line, "#" comments, a trailing
/// backslash continuing an entry on the next line, and "\n" and "\t" in values for a line break and a tab.
/// </summary>
public static class LocalizationText
{
    /// <summary>The entries of <paramref name="text"/>; a later entry with the same key wins.</summary>
    /// <exception cref="LocalizationFormatException">An entry has no "=".</exception>
    public static Dictionary<string, string> Parse(string text) => Parse(text, null);

    /// <summary>The entries of <paramref name="text"/>, telling in <paramref name="warnings"/> where a continuation was cut short.</summary>
    /// <remarks>
    /// A backslash continues an entry on the next line, but not across a blank line nor onto a line that starts a
    /// new entry ("Key.Name = ..."): there the continued entry ends, so that a stray backslash costs no entry.
    /// </remarks>
    /// <exception cref="LocalizationFormatException">An entry has no "=".</exception>
    public static Dictionary<string, string> Parse(string text, List<string>? warnings)
    {
        ArgumentNullException.ThrowIfNull(text);
        var table = new Dictionary<string, string>(StringComparer.Ordinal);
        var lines = text.Replace("\r\n", "\n", StringComparison.Ordinal).Replace('\r', '\n').Split('\n');
        string? entry = null;
        var entryLine = 0;
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i].TrimStart();
            if (line.Length == 0)
            {
                if (entry is not null)
                {
                    warnings?.Add("line " + entryLine + " ends in a backslash before a blank line; the entry ends there");
                    Add(table, entry, entryLine);
                    entry = null;
                }
                continue;
            }
            if (line.StartsWith('#'))
                continue;
            if (entry is not null && StartsEntry(line))
            {
                warnings?.Add("line " + entryLine + " ends in a backslash but line " + (i + 1) + " starts a new entry; the entry ends before it");
                Add(table, entry, entryLine);
                entry = null;
            }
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
        if (entry is not null)
            warnings?.Add("line " + entryLine + " is continued by a backslash at the end of the text; the entry is dropped");
        return table;
    }

    // "Key.Name =" at the start of a line: a key is letters, digits, dots and underscores, as every key of the game.
    private static bool StartsEntry(string line)
    {
        var separator = line.IndexOf('=', StringComparison.Ordinal);
        if (separator <= 0)
            return false;
        var key = line.AsSpan(0, separator).TrimEnd();
        if (key.Length == 0 || !char.IsAsciiLetter(key[0]))
            return false;
        foreach (var c in key)
        {
            if (!char.IsAsciiLetterOrDigit(c) && c is not '.' and not '_')
                return false;
        }
        return true;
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
