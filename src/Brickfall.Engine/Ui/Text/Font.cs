namespace Brickfall.Engine.Ui.Text;

/// <summary>
/// A font's metrics for text layout, read from its TrueType file, so that measuring and placing text
/// come out the same on every host. The renderer draws the glyphs from the file at <see cref="Path"/>.
/// </summary>
public sealed class Font
{
    private readonly FontData _data;

    private Font(string path, FontData data)
    {
        this.Path = path;
        _data = data;
    }

    /// <summary>The font's resource path, without extension ("Fonts/DejaVuSans").</summary>
    public string Path { get; }

    public int UnitsPerEm => _data.UnitsPerEm;

    /// <summary>Height above the baseline, in font units.</summary>
    public int Ascender => _data.Ascender;

    /// <summary>Depth below the baseline, in font units (negative).</summary>
    public int Descender => _data.Descender;

    public int LineGap => _data.LineGap;

    /// <summary>The top of the underline relative to the baseline, in font units (negative is below).</summary>
    public int UnderlinePosition => _data.UnderlinePosition;

    public int UnderlineThickness => _data.UnderlineThickness;

    public int GlyphCount => _data.Advances.Length;

    public bool HasKerning => _data.Kerning.Count > 0;

    /// <summary>Reads a font file; throws <see cref="FontFormatException"/> with the reason when it is not a usable font.</summary>
    public static Font Load(string filePath, string resourcePath) => FromBytes(File.ReadAllBytes(filePath), resourcePath);

    /// <summary>Reads a font from its file's bytes; throws <see cref="FontFormatException"/> with the reason when they are not a usable font.</summary>
    public static Font FromBytes(ReadOnlySpan<byte> data, string resourcePath) => new(resourcePath, TrueTypeReader.Read(data, resourcePath));

    /// <summary>The glyph for a code point; 0, the missing-glyph box, when the font has none.</summary>
    public int GetGlyphIndex(int codepoint) => _data.CharacterMap.Lookup(codepoint);

    /// <summary>The advance width of a glyph in font units.</summary>
    public int GetAdvance(int glyphIndex) =>
        (uint)glyphIndex < (uint)_data.Advances.Length ? _data.Advances[glyphIndex] : _data.Advances[0];

    /// <summary>The kerning between two glyphs in font units (usually negative, 0 when none).</summary>
    public int GetKerning(int leftGlyph, int rightGlyph)
    {
        if (_data.Kerning.Count == 0 || (uint)leftGlyph > 0xFFFF || (uint)rightGlyph > 0xFFFF) return 0;
        return _data.Kerning.TryGetValue(((uint)leftGlyph << 16) | (uint)rightGlyph, out var value) ? value : 0;
    }

    /// <summary>The scale from font units to element units at a font size.</summary>
    public float Scale(float fontSize) => fontSize / _data.UnitsPerEm;

    public override string ToString() => $"Font({Path})";
}
