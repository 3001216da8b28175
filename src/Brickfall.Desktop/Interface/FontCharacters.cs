using Brickfall.Engine.Ui.Drawing;

namespace Brickfall.Desktop.Interface;

/// <summary>
/// The characters the atlases of one font hold: printable ASCII, Latin-1 and common punctuation at first,
/// and any other character the font has from the first time a text shows it. Each addition starts a new
/// version, so atlases made before it are made again.
/// </summary>
internal sealed class FontCharacters
{
    private static readonly int[] _punctuation =
    [
        0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2713,
    ];

    private readonly HashSet<int> _set = [];

    public FontCharacters()
    {
        for (var c = 0x20; c <= 0x7E; c++) _set.Add(c);
        for (var c = 0xA0; c <= 0xFF; c++) _set.Add(c);
        foreach (var c in _punctuation) _set.Add(c);
        Codepoints = Sorted();
    }

    /// <summary>The characters, in ascending order.</summary>
    public int[] Codepoints { get; private set; }

    public int Version { get; private set; }

    /// <summary>Takes in the characters of a run that the font has and the atlases lack.</summary>
    public void AddMissing(ReadOnlySpan<GlyphPlacement> glyphs)
    {
        var added = false;
        foreach (ref readonly var glyph in glyphs)
        {
            // Glyph 0 is the font's missing-glyph box: there is nothing more to load for that character.
            if (glyph.GlyphIndex != 0 && _set.Add(glyph.Codepoint)) added = true;
        }
        if (!added) return;
        Codepoints = Sorted();
        Version++;
    }

    private int[] Sorted()
    {
        var result = new int[_set.Count];
        _set.CopyTo(result);
        Array.Sort(result);
        return result;
    }
}
