/*
 * Turns the raw bytes of a font file into a FontData holding advances, a character map, kerning
 * pairs and underline metrics. Read first builds a dictionary of table offsets, then takes each
 * table in turn. Table turns a tag into an offset and enforces a minimum size, so the fixed field
 * offsets used afterwards stay inside that table. The helpers keep no state: they get the reader
 * and an absolute offset, and fill a list or dictionary passed in. A missing required table or a
 * failed check ends the read with a FontFormatException instead of a partly filled result.
 */
namespace Brickfall.Engine.Ui.Text;

/// <summary>
/// Reads the metrics of a TrueType (or OpenType) font: head (units per em), hhea (ascender, descender,
/// line gap), maxp and hmtx (advance widths), cmap (formats 4 and 12), post (underline) and, when
/// present, the kern table's horizontal pairs. Glyph outlines are left to the renderer.
/// </summary>
internal static class TrueTypeReader
{
    private const uint TrueTypeVersion = 0x00010000;
    private const uint AppleTrueType = 0x74727565; // "true"
    private const uint OpenTypeCff = 0x4F54544F; // "OTTO"
    private const uint HeadMagic = 0x5F0F3CF5;

    /// <summary>
    /// The order of steps matters: the table directory comes first, head gives unitsPerEm for the
    /// underline defaults, and maxp gives the glyph count that sizes the advances and the outline
    /// check.
    /// </summary>
    public static FontData Read(ReadOnlySpan<byte> bytes, string source)
    {
        var data = new FontDataReader(bytes, source);
        var version = data.UInt32(0);
        if (version != TrueTypeVersion && version != AppleTrueType && version != OpenTypeCff)
        {
            throw new FontFormatException($"Font '{source}' is not a TrueType or OpenType font (it starts with 0x{version:X8}).");
        }

        var tableCount = data.UInt16(4);
        // The directory starts at byte 12 with 16 bytes per table, so 10 tables need bytes 12 to
        // 171. The whole block is checked before the loop reads from it.
        data.Require(12, tableCount * 16, "the table directory");
        var tables = new Dictionary<string, (int offset, int length)>(tableCount, StringComparer.Ordinal);
        for (var i = 0; i < tableCount; i++)
        {
            var record = 12 + i * 16;
            var tag = data.Tag(record);
            var offset = data.UInt32(record + 8);
            var length = data.UInt32(record + 12);
            // The rasteriser walks every table it knows without checking its bounds, so a table that ends past the
            // file (a truncated download) is refused here, before any native code reads it.
            if (offset > int.MaxValue || length > int.MaxValue || offset + length > (uint)data.Length)
                throw new FontFormatException($"Font '{source}' is truncated or corrupt: its '{tag}' table lies outside the file ({data.Length} bytes).");
            // Both values were checked against int.MaxValue, so the casts keep them and the uint
            // sum in the check could not wrap. If a tag occurs twice, the later record wins.
            tables[tag] = ((int)offset, (int)length);
        }

        var head = Table(data, tables, "head", 54, source);
        if (data.UInt32(head + 12) != HeadMagic) throw new FontFormatException($"Font '{source}' has a damaged head table (wrong magic number).");
        int unitsPerEm = data.UInt16(head + 18);
        // The lower bound also keeps unitsPerEm from being zero.
        if (unitsPerEm is < 16 or > 16384) throw new FontFormatException($"Font '{source}' has {unitsPerEm} units per em; 16 to 16384 are valid.");

        var hhea = Table(data, tables, "hhea", 36, source);
        int ascender = data.Int16(hhea + 4);
        int descender = data.Int16(hhea + 6);
        int lineGap = data.Int16(hhea + 8);
        int metricCount = data.UInt16(hhea + 34);

        var maxp = Table(data, tables, "maxp", 6, source);
        int glyphCount = data.UInt16(maxp + 4);
        if (glyphCount == 0 || metricCount == 0) throw new FontFormatException($"Font '{source}' has no glyph metrics.");
        // A font may claim more metrics than glyphs. The clamp keeps the size asked of hmtx and
        // the index metricCount - 1 within the glyph range.
        metricCount = Math.Min(metricCount, glyphCount);

        var hmtx = Table(data, tables, "hmtx", metricCount * 4, source);
        var advances = new ushort[glyphCount];
        // Glyphs past the last metric repeat its advance, as in monospaced fonts. With 5 glyphs
        // and 3 metrics, glyphs 3 and 4 take advances[2], which the ascending loop has already
        // filled. Each hmtx record has 4 bytes, of which the first two are the advance.
        for (var g = 0; g < glyphCount; g++) advances[g] = g < metricCount ? data.UInt16(hmtx + g * 4) : advances[metricCount - 1];

        if (tables.ContainsKey("glyf")) CheckGlyphLocations(data, tables, head, glyphCount, source);

        var cmap = Table(data, tables, "cmap", 4, source);
        var characterMap = ReadCharacterMap(data, cmap, source);

        // Fallbacks for a font without a post table, scaled to the em: 1000 units per em give a
        // position of -100 and a thickness of 50.
        int underlinePosition = -unitsPerEm / 10;
        int underlineThickness = unitsPerEm / 20;
        if (tables.ContainsKey("post"))
        {
            var post = Table(data, tables, "post", 12, source);
            underlinePosition = data.Int16(post + 8);
            // At least one unit, so a zero or negative thickness in the font still yields a
            // visible underline.
            underlineThickness = Math.Max((int)data.Int16(post + 10), 1);
        }

        // Stays empty when the font has no kern table or only kern data that ReadKerning skips.
        var kerning = new Dictionary<uint, short>();
        if (tables.ContainsKey("kern")) ReadKerning(data, Table(data, tables, "kern", 4, source), kerning);

        return new FontData(unitsPerEm, ascender, descender, lineGap, underlinePosition, underlineThickness, advances, characterMap, kerning);
    }

    // Every glyph's outline must lie inside the glyph table, as the rasteriser reads them by these offsets unchecked.
    // (A font without outlines at all is refused by the rasteriser itself, cleanly.)
    private static void CheckGlyphLocations(FontDataReader data, Dictionary<string, (int offset, int length)> tables, int head, int glyphCount, string source)
    {
        // The flag in head selects the entry size of loca: 32-bit byte offsets, or 16-bit values
        // holding half the byte offset. A short entry of 100 therefore means byte 200.
        var longOffsets = data.Int16(head + 50) != 0;
        var entrySize = longOffsets ? 4 : 2;
        // There is one entry more than there are glyphs, because a glyph ends where the next one
        // starts and the last needs an end too.
        var loca = Table(data, tables, "loca", (glyphCount + 1) * entrySize, source);
        long glyfLength = tables["glyf"].length;
        long previous = 0;
        // The loop includes glyphCount itself to check that closing entry. Offsets may repeat,
        // which marks a glyph without an outline, but may not decrease or pass the end of glyf.
        for (var g = 0; g <= glyphCount; g++)
        {
            long location = longOffsets ? data.UInt32(loca + g * 4) : data.UInt16(loca + g * 2) * 2L;
            if (location < previous || location > glyfLength)
                throw new FontFormatException($"Font '{source}' is truncated or corrupt: glyph {g} lies outside its 'glyf' table.");
            previous = location;
        }
    }

    /// <summary>
    /// Returns the table's absolute offset and throws if the table is missing or shorter than
    /// minimumLength. Callers pass the number of bytes they read at fixed positions, so raise that
    /// number when reading further fields.
    /// </summary>
    private static int Table(FontDataReader data, Dictionary<string, (int offset, int length)> tables, string tag, int minimumLength, string source)
    {
        if (!tables.TryGetValue(tag, out var table)) throw new FontFormatException($"Font '{source}' has no '{tag}' table.");
        if (table.length < minimumLength) throw new FontFormatException($"Font '{source}' has a '{tag}' table of {table.length} bytes; at least {minimumLength} are needed.");
        data.Require(table.offset, table.length, $"the '{tag}' table");
        return table.offset;
    }

    /// <summary>
    /// Scores each subtable and reads only the best: Unicode format 12, which reaches beyond 16-bit
    /// codepoints, then Unicode format 4, then the Windows symbol map. On equal scores the first
    /// one stays, and a score of 0 is never chosen.
    /// </summary>
    private static CharacterMap ReadCharacterMap(FontDataReader data, int cmap, string source)
    {
        int subtableCount = data.UInt16(cmap + 2);
        data.Require(cmap + 4, subtableCount * 8, "the cmap encoding records");
        var bestOffset = -1;
        var bestScore = 0;
        for (var i = 0; i < subtableCount; i++)
        {
            var record = cmap + 4 + i * 8;
            int platform = data.UInt16(record);
            int encoding = data.UInt16(record + 2);
            // Subtable offsets count from the start of the cmap table, not from the file or the
            // record.
            var offset = cmap + (int)data.UInt32(record + 4);
            int format = data.UInt16(offset);
            var unicode = platform == 0 || (platform == 3 && encoding is 1 or 10);
            var score = format switch
            {
                12 when unicode => 3,
                4 when unicode => 2,
                4 when platform == 3 && encoding == 0 => 1,
                _ => 0,
            };
            if (score > bestScore)
            {
                bestScore = score;
                bestOffset = offset;
            }
        }
        if (bestOffset < 0) throw new FontFormatException($"Font '{source}' has no Unicode character map of format 4 or 12.");

        var ranges = new List<(uint start, uint end, uint firstGlyph)>();
        if (data.UInt16(bestOffset) == 12) ReadFormat12(data, bestOffset, ranges, source);
        else ReadFormat4(data, bestOffset, ranges, source);
        // Ordered by first codepoint whatever order the font lists them in, so CharacterMap gets
        // the ranges ascending by start.
        ranges.Sort(static (a, b) => a.start.CompareTo(b.start));
        return new CharacterMap(ranges);
    }

    /// <summary>
    /// Format 4 keeps its segments in four parallel 16-bit arrays: ends, starts, deltas and range
    /// offsets. Each segment maps its codepoints either by adding a delta or through a glyph array.
    /// </summary>
    private static void ReadFormat4(FontDataReader data, int offset, List<(uint start, uint end, uint firstGlyph)> ranges, string source)
    {
        var segmentCount = data.UInt16(offset + 6) / 2;
        var ends = offset + 14;
        // The extra 2 bytes skip a padding field after the ends. With 3 segments, ends lie at 14,
        // starts at 22, deltas at 28 and range offsets at 34, relative to the subtable.
        var starts = ends + segmentCount * 2 + 2;
        var deltas = starts + segmentCount * 2;
        var rangeOffsets = deltas + segmentCount * 2;
        data.Require(offset, rangeOffsets + segmentCount * 2 - offset, "the format 4 character map");

        for (var s = 0; s < segmentCount; s++)
        {
            uint end = data.UInt16(ends + s * 2);
            uint start = data.UInt16(starts + s * 2);
            int delta = data.Int16(deltas + s * 2);
            int rangeOffset = data.UInt16(rangeOffsets + s * 2);
            // A segment starting at 0xFFFF is the closing marker of the format and maps no
            // character.
            if (start == 0xFFFF) continue;
            if (start > end) throw new FontFormatException($"Font '{source}' has a character map segment that ends before it starts.");

            if (rangeOffset == 0)
            {
                // Glyph numbers are taken modulo 65536, and the mask also handles negative deltas:
                // start 65 with delta -29 gives glyph 36, so codepoint 67 becomes glyph 38.
                var first = (uint)((start + delta) & 0xFFFF);
                var span = end - start;
                if (first + span <= 0xFFFF)
                {
                    ranges.Add((start, end, first));
                }
                else
                {
                    // The glyph numbers wrap around 65536 inside this segment.
                    var split = start + (0xFFFF - first);
                    // A range must count upwards without wrapping, so it is cut after glyph 65535.
                    // For codepoints 100 to 105 with first = 65534, split is 101: 100 and 101 get
                    // glyphs 65534 and 65535, and 102 to 105 start again at 0.
                    ranges.Add((start, split, first));
                    ranges.Add((split + 1, end, 0));
                }
                continue;
            }

            // The range offset counts bytes from its own position in the array, so that position
            // is added to reach the glyph number of the segment's first codepoint.
            var glyphAddress = rangeOffsets + s * 2 + rangeOffset;
            for (var c = start; c <= end; c++)
            {
                uint glyph = data.UInt16(glyphAddress + (int)(c - start) * 2);
                // Zero means no glyph. It is tested before the delta is added, as the sum would
                // otherwise look like a real glyph.
                if (glyph == 0) continue;
                glyph = (uint)((glyph + delta) & 0xFFFF);
                AddMapping(ranges, c, glyph);
            }
        }
    }

    private static void ReadFormat12(FontDataReader data, int offset, List<(uint start, uint end, uint firstGlyph)> ranges, string source)
    {
        var groupCount = data.UInt32(offset + 12);
        // Keeps the cast to int and the multiplication by 12 from overflowing in the size check
        // that follows.
        if (groupCount > int.MaxValue / 12) throw new FontFormatException($"Font '{source}' claims {groupCount} character map groups.");
        data.Require(offset + 16, (int)groupCount * 12, "the format 12 character map");
        for (var i = 0; i < (int)groupCount; i++)
        {
            var group = offset + 16 + i * 12;
            var start = data.UInt32(group);
            var end = data.UInt32(group + 4);
            if (start > end) throw new FontFormatException($"Font '{source}' has a character map group that ends before it starts.");
            // A group already has the form of a range: first codepoint, last codepoint and first
            // glyph, with the glyph number rising by one per codepoint.
            ranges.Add((start, end, data.UInt32(group + 8)));
        }
    }

    /// <summary>
    /// Extends the last range when both codepoint and glyph continue it, which keeps the list
    /// short. After (65, 67, 36), codepoint 68 with glyph 39 gives (65, 68, 36), while glyph 50
    /// would open a new range.
    /// </summary>
    private static void AddMapping(List<(uint start, uint end, uint firstGlyph)> ranges, uint codepoint, uint glyph)
    {
        if (ranges.Count > 0)
        {
            var last = ranges[^1];
            if (last.end + 1 == codepoint && last.firstGlyph + (codepoint - last.start) == glyph)
            {
                ranges[^1] = (last.start, codepoint, last.firstGlyph);
                return;
            }
        }
        ranges.Add((codepoint, codepoint, glyph));
    }

    private static void ReadKerning(FontDataReader data, int kern, Dictionary<uint, short> kerning)
    {
        // Version 0 is the common layout; the Apple layout (version 1.0 as a 32-bit number) is not read.
        if (data.UInt16(kern) != 0) return;
        int subtableCount = data.UInt16(kern + 2);
        var position = kern + 4;
        for (var i = 0; i < subtableCount; i++)
        {
            int length = data.UInt16(position + 2);
            int coverage = data.UInt16(position + 4);
            // The high byte of coverage is the format and the low bits are flags. Only format 0, a
            // plain list of pairs, is read; others are stepped over by their stated length.
            var format = coverage >> 8;
            var horizontal = (coverage & 1) != 0;
            var minimumOrCrossStream = (coverage & 0x6) != 0;
            if (format != 0)
            {
                position += length;
                continue;
            }
            int pairCount = data.UInt16(position + 6);
            data.Require(position + 14, pairCount * 6, "the kerning pairs");
            // Minimum values and cross-stream shifts are not horizontal kerning distances, so such
            // subtables are skipped, but position still moves past their pairs.
            if (horizontal && !minimumOrCrossStream)
            {
                for (var p = 0; p < pairCount; p++)
                {
                    var pair = position + 14 + p * 6;
                    // Packs the left glyph into the high 16 bits and the right into the low: 36
                    // and 57 give 36 * 65536 + 57 = 2359353. Lookups must build the key the same
                    // way. A pair repeated later replaces the earlier value.
                    var key = ((uint)data.UInt16(pair) << 16) | data.UInt16(pair + 2);
                    kerning[key] = data.Int16(pair + 4);
                }
            }
            // Large tables overflow the 16-bit length, so step by the pair count.
            position += 14 + pairCount * 6;
        }
    }
}
