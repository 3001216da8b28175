namespace Brickfall.Engine.Ui.Text;

/// <summary>
/// A font's metrics for text layout, read from its TrueType file, so that measuring and placing text
/// come out the same on every host. The renderer draws the glyphs from the file at <see cref="path"/>.
/// </summary>
public sealed class Font
{
    private readonly FontData _data;

    private Font(string path, FontData data)
    {
        this.path = path;
        _data = data;
    }

    /// <summary>The font's resource path, without extension ("Fonts/DejaVuSans").</summary>
    public string path { get; }

    public int unitsPerEm => _data.unitsPerEm;

    /// <summary>Height above the baseline, in font units.</summary>
    public int ascender => _data.ascender;

    /// <summary>Depth below the baseline, in font units (negative).</summary>
    public int descender => _data.descender;

    public int lineGap => _data.lineGap;

    /// <summary>The top of the underline relative to the baseline, in font units (negative is below).</summary>
    public int underlinePosition => _data.underlinePosition;

    public int underlineThickness => _data.underlineThickness;

    public int glyphCount => _data.advances.Length;

    public bool hasKerning => _data.kerning.Count > 0;

    /// <summary>Reads a font file; throws <see cref="FontFormatException"/> with the reason when it is not a usable font.</summary>
    public static Font Load(string filePath, string resourcePath) => FromBytes(File.ReadAllBytes(filePath), resourcePath);

    /// <summary>Reads a font from its file's bytes; throws <see cref="FontFormatException"/> with the reason when they are not a usable font.</summary>
    public static Font FromBytes(ReadOnlySpan<byte> data, string resourcePath) => new(resourcePath, TrueTypeReader.Read(data, resourcePath));

    /// <summary>The glyph for a code point; 0, the missing-glyph box, when the font has none.</summary>
    public int GetGlyphIndex(int codepoint) => _data.characterMap.Lookup(codepoint);

    /// <summary>The advance width of a glyph in font units.</summary>
    public int GetAdvance(int glyphIndex) =>
        (uint)glyphIndex < (uint)_data.advances.Length ? _data.advances[glyphIndex] : _data.advances[0];

    /// <summary>The kerning between two glyphs in font units (usually negative, 0 when none).</summary>
    public int GetKerning(int leftGlyph, int rightGlyph)
    {
        if (_data.kerning.Count == 0 || (uint)leftGlyph > 0xFFFF || (uint)rightGlyph > 0xFFFF) return 0;
        return _data.kerning.TryGetValue(((uint)leftGlyph << 16) | (uint)rightGlyph, out var value) ? value : 0;
    }

    /// <summary>The scale from font units to element units at a font size.</summary>
    public float Scale(float fontSize) => fontSize / _data.unitsPerEm;

    public override string ToString() => $"Font({path})";
}
