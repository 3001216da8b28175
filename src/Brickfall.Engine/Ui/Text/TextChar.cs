namespace Brickfall.Engine.Ui.Text;

/// <summary>One visible character of a parsed text with its glyph, metrics (font units) and style.</summary>
internal struct TextChar
{
    public int Codepoint;
    public int Glyph;

    /// <summary>The advance width in font units.</summary>
    public float Advance;

    /// <summary>The kerning against the previous character, in font units.</summary>
    public float Kern;

    /// <summary>Index into the text's colours, or -1 for the label's own colour.</summary>
    public short ColorIndex;

    /// <summary>Index into the text's links, or -1.</summary>
    public short LinkIndex;

    public bool Underline;

    public readonly bool IsWhiteSpace => Codepoint is ' ' or '\t' or '\n' or '\r' or 0x00A0;
}
