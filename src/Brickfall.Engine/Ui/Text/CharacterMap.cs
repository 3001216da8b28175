namespace Brickfall.Engine.Ui.Text;

/// <summary>Unicode code points to glyph indices, as sorted ranges of consecutive glyphs.</summary>
internal sealed class CharacterMap
{
    private readonly uint[] _starts;
    private readonly uint[] _ends;
    private readonly uint[] _firstGlyphs;
    private readonly ushort[] _latin = new ushort[256];

    /// <summary>Ranges must be sorted by start and must not overlap.</summary>
    public CharacterMap(List<(uint start, uint end, uint firstGlyph)> ranges)
    {
        _starts = new uint[ranges.Count];
        _ends = new uint[ranges.Count];
        _firstGlyphs = new uint[ranges.Count];
        for (var i = 0; i < ranges.Count; i++)
        {
            (_starts[i], _ends[i], _firstGlyphs[i]) = ranges[i];
        }
        for (var c = 0; c < _latin.Length; c++) _latin[c] = (ushort)Search((uint)c);
    }

    public int RangeCount => _starts.Length;

    /// <summary>The glyph of a code point, 0 (the missing glyph) when the font has none.</summary>
    public int Lookup(int codepoint)
    {
        if ((uint)codepoint < (uint)_latin.Length) return _latin[codepoint];
        return codepoint < 0 ? 0 : Search((uint)codepoint);
    }

    private int Search(uint codepoint)
    {
        int low = 0, high = _starts.Length - 1;
        while (low <= high)
        {
            var middle = (low + high) >> 1;
            if (codepoint < _starts[middle]) high = middle - 1;
            else if (codepoint > _ends[middle]) low = middle + 1;
            else return (int)(_firstGlyphs[middle] + (codepoint - _starts[middle]));
        }
        return 0;
    }
}
