namespace Brickfall.Engine.Ui.Text;

/// <summary>One visible character of a parsed text with its glyph, metrics (font units) and style.</summary>
internal struct TextChar
{
    public int codepoint;
    public int glyph;

    /// <summary>The advance width in font units.</summary>
    public float advance;

    /// <summary>The kerning against the previous character, in font units.</summary>
    public float kern;

    /// <summary>Index into the text's colours, or -1 for the label's own colour.</summary>
    public short colorIndex;

    /// <summary>Index into the text's links, or -1.</summary>
    public short linkIndex;

    public bool underline;

    public readonly bool isWhiteSpace => codepoint is ' ' or '\t' or '\n' or '\r' or 0x00A0;
}
