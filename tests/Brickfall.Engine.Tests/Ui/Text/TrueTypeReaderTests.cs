/*
 * Checks that Font reads metrics, character maps and kerning correctly, and that damaged input
 * ends in a FontFormatException instead of a half-read font. Exact values come from fonts made by
 * TestFontBuilder, while the DejaVu files, found through TestFonts.ContentFont, stand for real
 * ones. The damage tests cut or alter a font's bytes in memory and hand them to Font.FromBytes,
 * whose name argument or reason must turn up in the message.
 */
using Brickfall.Engine.Ui.Text;

namespace Brickfall.Engine.Tests.Ui.Text;

public class TrueTypeReaderTests
{
    [Theory]
    [InlineData(4)]
    [InlineData(12)]
    public void CharacterMapsOfBothFormatsGiveTheGlyphsAndAdvances(int format)
    {
        var font = Font.FromBytes(new TestFontBuilder { cmapFormat = format }.Advance('W', 900).Extra(0x00E9).Build(), "Fonts/Test");

        Assert.Equal(1000, font.UnitsPerEm);
        Assert.Equal((800, -200, 200), (font.Ascender, font.Descender, font.LineGap));
        Assert.Equal(TestFontBuilder.GlyphOf('A'), font.GetGlyphIndex('A'));
        // The first extra character follows the 95 ASCII glyphs and the missing glyph, so it gets
        // 96 in either format.
        Assert.Equal(96, font.GetGlyphIndex(0x00E9));
        Assert.Equal(900, font.GetAdvance(font.GetGlyphIndex('W')));
        Assert.Equal(500, font.GetAdvance(font.GetGlyphIndex('i')));
        Assert.True(font.GetGlyphIndex(0x4E00) == 0, "a character the font lacks maps to the missing glyph");
    }

    [Fact]
    public void AFormat12MapReachesBeyondTheBasicPlane()
    {
        // 0x1F600 does not fit into the 16 bits of a format 4 map.
        var font = Font.FromBytes(new TestFontBuilder { cmapFormat = 12 }.Extra(0x1F600).Build(), "Fonts/Test");
        Assert.Equal(96, font.GetGlyphIndex(0x1F600));
    }

    [Fact]
    public void KerningPairsAreReadByGlyph()
    {
        var font = Font.FromBytes(new TestFontBuilder().Kern('A', 'V', -80).Build(), "Fonts/Test");
        var a = font.GetGlyphIndex('A');
        var v = font.GetGlyphIndex('V');
        Assert.Equal(-80, font.GetKerning(a, v));
        // Kerning belongs to an ordered pair; the reverse was not added, so it gives 0.
        Assert.Equal(0, font.GetKerning(v, a));
    }

    [Theory]
    [InlineData("DejaVuSans.ttf")]
    [InlineData("DejaVuSans-Bold.ttf")]
    public void TheShippedFontsReadWithTheirKnownMetrics(string fileName)
    {
        var font = Font.Load(TestFonts.ContentFont(fileName), "Fonts/" + Path.GetFileNameWithoutExtension(fileName));
        Assert.Equal(2048, font.UnitsPerEm);
        Assert.True(font.Ascender > 0 && font.Descender < 0, "ascender above and descender below the baseline");
        Assert.NotEqual(0, font.GetGlyphIndex('A'));
        Assert.NotEqual(0, font.GetGlyphIndex(0x00FC));
        Assert.True(font.GetAdvance(font.GetGlyphIndex('W')) > font.GetAdvance(font.GetGlyphIndex('i')), "W is wider than i");
        Assert.True(font.HasKerning, "DejaVu Sans carries a kern table");
        Assert.True(font.GetKerning(font.GetGlyphIndex('A'), font.GetGlyphIndex('V')) < 0, "A and V move closer");
    }

    /// <summary>
    /// The built font has 668 bytes. The cuts leave nothing, a header one byte short of 12, a
    /// directory short of its 108 bytes, and a file ending inside the advance widths, which run
    /// from 244 to 628.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(11)]
    [InlineData(100)]
    [InlineData(300)]
    public void ATruncatedFileIsReportedAsAFontErrorNamingTheFile(int keptBytes)
    {
        var bytes = new TestFontBuilder().Build()[..keptBytes];
        var error = Assert.Throws<FontFormatException>(() => Font.FromBytes(bytes, "Fonts/Broken"));
        Assert.Contains("Fonts/Broken", error.Message);
    }

    [Theory]
    [InlineData(0.25)]
    [InlineData(0.5)]
    [InlineData(0.9)]
    [InlineData(0.999)]
    public void AShippedFontCutShortAnywhereIsRefusedBeforeARasteriserCouldReadPastItsEnd(double keptShare)
    {
        var whole = File.ReadAllBytes(TestFonts.ContentFont("DejaVuSans.ttf"));
        // The directory at the front survives these cuts, so the error must come from comparing
        // table ranges with the file's length, even when just the last thousandth is gone.
        var bytes = whole[..(int)(whole.Length * keptShare)];

        var error = Assert.Throws<FontFormatException>(() => Font.FromBytes(bytes, "Fonts/Cut"));
        Assert.Contains("Fonts/Cut", error.Message);
    }

    [Fact]
    public void AGlyphLocationPastTheGlyphTableIsRefused()
    {
        var bytes = File.ReadAllBytes(TestFonts.ContentFont("DejaVuSans.ttf"));
        var loca = TableOffset(bytes, "loca");
        // The last location (the end of the last glyph) pushed far beyond the glyph table.
        var head = TableOffset(bytes, "head");
        // This field of the head table gives the size of the locations. The write below assumes
        // four bytes each, so the test stops here if the font uses the two-byte form.
        var longOffsets = bytes[head + 50] != 0 || bytes[head + 51] != 0;
        Assert.True(longOffsets, "the shipped font uses long glyph locations");
        var maxp = TableOffset(bytes, "maxp");
        var glyphs = (bytes[maxp + 4] << 8) | bytes[maxp + 5];
        // The location table has one entry more than there are glyphs, so the index equal to the
        // glyph count is the last entry. The array was read afresh for this test, so the change
        // touches nothing else.
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(loca + glyphs * 4), 0x7FFF_0000);

        var error = Assert.Throws<FontFormatException>(() => Font.FromBytes(bytes, "Fonts/Bent"));
        Assert.Contains("outside its 'glyf' table", error.Message);
    }

    /// <summary>
    /// Walks the table directory that TestFontBuilder.Build also writes: the count at byte 4, then
    /// 16-byte records from byte 12, each with its tag first and the data offset 8 bytes in. Throws
    /// if the tag is missing, so a test cannot go on to alter the wrong bytes.
    /// </summary>
    private static int TableOffset(byte[] font, string tag)
    {
        int count = (font[4] << 8) | font[5];
        for (var i = 0; i < count; i++)
        {
            var record = 12 + i * 16;
            if (System.Text.Encoding.Latin1.GetString(font, record, 4) == tag)
                return (int)System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(record + 8));
        }
        throw new InvalidOperationException("no " + tag + " table");
    }

    [Fact]
    public void AFileThatIsNotAFontIsReportedAsSuch()
    {
        // At 23 bytes the text is longer than a font header, so the complaint has to be about the
        // kind of file, not its length.
        var bytes = "<html>not a font</html>"u8.ToArray();
        var error = Assert.Throws<FontFormatException>(() => Font.FromBytes(bytes, "Fonts/Page"));
        Assert.Contains("not a TrueType", error.Message);
    }
}
