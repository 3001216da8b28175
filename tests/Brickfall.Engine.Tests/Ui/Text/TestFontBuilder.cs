/*
 * Assembles a small font in memory for tests that need widths and line heights known in advance.
 * Advance, Kern and Extra collect settings and return the builder, so calls can be chained; Build
 * then has one method per table produce its bytes and packs them behind a table directory. All
 * tables share one glyph numbering: 0 for the missing glyph, 1 to 95 for ASCII 32 to 126, and from
 * 96 on the extra characters in the order added. Numbers are big-endian, as TrueType requires, and
 * bytes not written stay zero.
 */
using System.Buffers.Binary;

namespace Brickfall.Engine.Tests.Ui.Text;

/// <summary>
/// Writes a minimal TrueType file with exact metrics: 1000 units per em, ascender 800, descender −200,
/// line gap 200, the printable ASCII characters (glyphs 1..95) each 500 units wide unless set otherwise,
/// optional extra characters, kerning pairs and either a format 4 or a format 12 character map.
/// </summary>
internal sealed class TestFontBuilder
{
    /// <summary>
    /// Keyed by character code, not glyph index; Hmtx converts, and entries outside ASCII 32 to 126
    /// have no effect.
    /// </summary>
    private readonly Dictionary<int, int> _advances = [];
    private readonly List<(char left, char right, short value)> _kerning = [];
    private readonly List<int> _extraCodepoints = [];

    /// <summary>
    /// 12 selects the format 12 map; any other value gives format 4.
    /// </summary>
    public int cmapFormat { get; init; } = 4;

    public TestFontBuilder Advance(char c, int units)
    {
        _advances[c] = units;
        return this;
    }

    public TestFontBuilder Kern(char left, char right, short value)
    {
        _kerning.Add((left, right, value));
        return this;
    }

    /// <summary>A character outside ASCII, mapped to the next glyph (needs format 12 beyond the basic plane).</summary>
    public TestFontBuilder Extra(int codepoint)
    {
        _extraCodepoints.Add(codepoint);
        return this;
    }

    /// <summary>
    /// Holds for ASCII 32 to 126 alone: the space gives 1, 'A' (65) gives 34. Extra characters are
    /// numbered from 96 by the map writers instead.
    /// </summary>
    public static int GlyphOf(char c) => c - 31;

    public byte[] Build()
    {
        // The missing glyph, 95 ASCII glyphs and the extras. The tables must agree on this count,
        // so it is worked out once and handed to them.
        var glyphCount = 96 + _extraCodepoints.Count;
        // Ordinal sorting gives the ascending tag order the directory needs; a culture's order
        // might differ.
        var tables = new SortedDictionary<string, byte[]>(StringComparer.Ordinal)
        {
            ["head"] = Head(),
            ["hhea"] = Hhea(glyphCount),
            ["maxp"] = Maxp(glyphCount),
            ["hmtx"] = Hmtx(glyphCount),
            ["cmap"] = cmapFormat == 12 ? Cmap12() : Cmap4(),
            ["post"] = Post(),
        };
        // Without pairs the table is left out altogether, so such a font has no kerning table
        // rather than an empty one.
        if (_kerning.Count > 0) tables["kern"] = Kerning();

        // A 12-byte header and 16 bytes per table: six tables give 108, where the first table's
        // data starts.
        var directory = 12 + tables.Count * 16;
        var size = directory + tables.Values.Sum(t => Align(t.Length));
        var file = new byte[size];
        BinaryPrimitives.WriteUInt32BigEndian(file, 0x00010000);
        BinaryPrimitives.WriteUInt16BigEndian(file.AsSpan(4), (ushort)tables.Count);
        var offset = directory;
        var index = 0;
        foreach (var (tag, data) in tables)
        {
            var record = file.AsSpan(12 + index++ * 16);
            for (var i = 0; i < 4; i++) record[i] = (byte)tag[i];
            BinaryPrimitives.WriteUInt32BigEndian(record[8..], (uint)offset);
            // The record holds the true length, while the offset moves on by the padded one; a
            // 54-byte table is listed as 54 but takes up 56.
            BinaryPrimitives.WriteUInt32BigEndian(record[12..], (uint)data.Length);
            data.CopyTo(file, offset);
            offset += Align(data.Length);
        }
        return file;
    }

    /// <summary>
    /// Rounds up to a multiple of four, where each table has to start: 6 becomes 8, and 36 stays
    /// 36.
    /// </summary>
    private static int Align(int length) => (length + 3) & ~3;

    private static byte[] Head()
    {
        var t = new byte[54];
        BinaryPrimitives.WriteUInt32BigEndian(t.AsSpan(0), 0x00010000);
        BinaryPrimitives.WriteUInt32BigEndian(t.AsSpan(12), 0x5F0F3CF5);
        // Units per em; the other metrics are measured against it, so 500 is half an em.
        BinaryPrimitives.WriteUInt16BigEndian(t.AsSpan(18), 1000);
        return t;
    }

    private static byte[] Hhea(int glyphCount)
    {
        var t = new byte[36];
        BinaryPrimitives.WriteUInt32BigEndian(t.AsSpan(0), 0x00010000);
        BinaryPrimitives.WriteInt16BigEndian(t.AsSpan(4), 800);
        BinaryPrimitives.WriteInt16BigEndian(t.AsSpan(6), -200);
        // Ascender, descender and line gap add up to 800 + 200 + 200 = 1200 units, the 1.2 em
        // between lines that the label tests count on.
        BinaryPrimitives.WriteInt16BigEndian(t.AsSpan(8), 200);
        // As many metrics as glyphs, so Hmtx must write a full four-byte entry for each one.
        BinaryPrimitives.WriteUInt16BigEndian(t.AsSpan(34), (ushort)glyphCount);
        return t;
    }

    private static byte[] Maxp(int glyphCount)
    {
        var t = new byte[6];
        BinaryPrimitives.WriteUInt32BigEndian(t.AsSpan(0), 0x00005000);
        BinaryPrimitives.WriteUInt16BigEndian(t.AsSpan(4), (ushort)glyphCount);
        return t;
    }

    private byte[] Hmtx(int glyphCount)
    {
        var t = new byte[glyphCount * 4];
        for (var g = 0; g < glyphCount; g++)
        {
            // Adding 31 turns a glyph index back into its character code, the reverse of GlyphOf.
            // Glyph 0 and the extras keep 500.
            var advance = g is >= 1 and <= 95 && _advances.TryGetValue(g + 31, out var own) ? own : 500;
            BinaryPrimitives.WriteUInt16BigEndian(t.AsSpan(g * 4), (ushort)advance);
        }
        return t;
    }

    private static byte[] Post()
    {
        var t = new byte[32];
        BinaryPrimitives.WriteUInt32BigEndian(t.AsSpan(0), 0x00030000);
        // Underline position and thickness; the label test for underlines depends on both.
        BinaryPrimitives.WriteInt16BigEndian(t.AsSpan(8), -100);
        BinaryPrimitives.WriteInt16BigEndian(t.AsSpan(10), 50);
        return t;
    }

    private byte[] Cmap4()
    {
        // Segment 0: ASCII 32..126 by delta; one segment per extra character through the glyph array; the end segment.
        var segments = new List<(ushort start, ushort end, short delta, bool viaArray)> { (32, 126, (short)(1 - 32), false) };
        // Segments are written in the order the extras were added, and the format wants them
        // ascending, so add extras in ascending order.
        foreach (var extra in _extraCodepoints) segments.Add(((ushort)extra, (ushort)extra, 0, true));
        // The format requires a closing segment at 0xFFFF; adding 1 wraps round to glyph 0.
        segments.Add((0xFFFF, 0xFFFF, 1, false));
        var segCount = segments.Count;
        var arrayGlyphs = _extraCodepoints.Count;
        // 14 bytes of header, 2 of padding after the end codes, four 2-byte values per segment and
        // 2 bytes per array glyph: 42 with one extra.
        var length = 16 + segCount * 8 + arrayGlyphs * 2;
        var t = new byte[12 + length];
        var span = t.AsSpan();
        BinaryPrimitives.WriteUInt16BigEndian(span[2..], 1);
        BinaryPrimitives.WriteUInt16BigEndian(span[4..], 3);
        BinaryPrimitives.WriteUInt16BigEndian(span[6..], 1);
        BinaryPrimitives.WriteUInt32BigEndian(span[8..], 12);
        var sub = span[12..];
        BinaryPrimitives.WriteUInt16BigEndian(sub, 4);
        BinaryPrimitives.WriteUInt16BigEndian(sub[2..], (ushort)length);
        BinaryPrimitives.WriteUInt16BigEndian(sub[6..], (ushort)(segCount * 2));
        var ends = 14;
        var starts = ends + segCount * 2 + 2;
        var deltas = starts + segCount * 2;
        var ranges = deltas + segCount * 2;
        var glyphArray = ranges + segCount * 2;
        var arrayIndex = 0;
        for (var s = 0; s < segCount; s++)
        {
            var (start, end, delta, viaArray) = segments[s];
            BinaryPrimitives.WriteUInt16BigEndian(sub[(ends + s * 2)..], end);
            BinaryPrimitives.WriteUInt16BigEndian(sub[(starts + s * 2)..], start);
            BinaryPrimitives.WriteInt16BigEndian(sub[(deltas + s * 2)..], delta);
            // A range offset left at zero tells the reader to use the delta.
            if (!viaArray) continue;
            var entry = glyphArray + arrayIndex * 2;
            // The offset counts from its own position, not from the table's start. With one extra
            // it stands at 36 and the glyph entry at 40, so 4 is written.
            BinaryPrimitives.WriteUInt16BigEndian(sub[(ranges + s * 2)..], (ushort)(entry - (ranges + s * 2)));
            BinaryPrimitives.WriteUInt16BigEndian(sub[entry..], (ushort)(96 + arrayIndex));
            arrayIndex++;
        }
        return t;
    }

    private byte[] Cmap12()
    {
        var groups = new List<(uint start, uint end, uint glyph)> { (32, 126, 1) };
        // Code points are written with 32 bits here, which is why characters above 0xFFFF need
        // this format.
        for (var i = 0; i < _extraCodepoints.Count; i++) groups.Add(((uint)_extraCodepoints[i], (uint)_extraCodepoints[i], (uint)(96 + i)));
        var length = 16 + groups.Count * 12;
        var t = new byte[12 + length];
        var span = t.AsSpan();
        BinaryPrimitives.WriteUInt16BigEndian(span[2..], 1);
        BinaryPrimitives.WriteUInt16BigEndian(span[4..], 3);
        BinaryPrimitives.WriteUInt16BigEndian(span[6..], 10);
        BinaryPrimitives.WriteUInt32BigEndian(span[8..], 12);
        var sub = span[12..];
        BinaryPrimitives.WriteUInt16BigEndian(sub, 12);
        BinaryPrimitives.WriteUInt32BigEndian(sub[4..], (uint)length);
        BinaryPrimitives.WriteUInt32BigEndian(sub[12..], (uint)groups.Count);
        for (var i = 0; i < groups.Count; i++)
        {
            var g = sub[(16 + i * 12)..];
            BinaryPrimitives.WriteUInt32BigEndian(g, groups[i].start);
            BinaryPrimitives.WriteUInt32BigEndian(g[4..], groups[i].end);
            BinaryPrimitives.WriteUInt32BigEndian(g[8..], groups[i].glyph);
        }
        return t;
    }

    private byte[] Kerning()
    {
        var t = new byte[4 + 14 + _kerning.Count * 6];
        var span = t.AsSpan();
        BinaryPrimitives.WriteUInt16BigEndian(span[2..], 1);
        var sub = span[4..];
        BinaryPrimitives.WriteUInt16BigEndian(sub[2..], (ushort)(14 + _kerning.Count * 6));
        BinaryPrimitives.WriteUInt16BigEndian(sub[4..], 0x0001);
        BinaryPrimitives.WriteUInt16BigEndian(sub[6..], (ushort)_kerning.Count);
        // Pairs are sorted by left glyph, then right glyph, the order the format prescribes so
        // that readers can search by halves.
        var pairs = _kerning.OrderBy(k => (GlyphOf(k.left) << 16) | GlyphOf(k.right)).ToList();
        for (var i = 0; i < pairs.Count; i++)
        {
            var p = sub[(14 + i * 6)..];
            BinaryPrimitives.WriteUInt16BigEndian(p, (ushort)GlyphOf(pairs[i].left));
            BinaryPrimitives.WriteUInt16BigEndian(p[2..], (ushort)GlyphOf(pairs[i].right));
            BinaryPrimitives.WriteInt16BigEndian(p[4..], pairs[i].value);
        }
        return t;
    }
}
