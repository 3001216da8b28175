namespace Brickfall.Engine.Ui.Text;

/// <summary>A font file that cannot be read: truncated, not TrueType, or missing a table text layout needs.</summary>
public sealed class FontFormatException : Exception
{
    public FontFormatException(string message) : base(message) { }
}
