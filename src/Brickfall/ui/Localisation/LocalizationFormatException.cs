namespace Brickfall.Ui.Localisation;

/// <summary>A text resource holds an entry without "="; the whole text is rejected.</summary>
public sealed class LocalizationFormatException(int line, string entry)
    : FormatException("line " + line + " has no \"=\" between a key and its text: \"" + entry + "\"")
{
    /// <summary>The line (1-based) on which the entry starts.</summary>
    public int Line { get; } = line;
}
