using Brickfall.Engine.Ui.Text;

namespace Brickfall.Fuzz.Targets;

/// <summary>
/// The reader of fonts, which decides what may reach the native rasteriser. Its documented error is
/// <see cref="FontFormatException"/>; a font it reads must answer every glyph question without failing.
/// </summary>
internal sealed class FontTarget(string contentRoot) : ReaderTarget
{
    public override string Name => "fonts";

    public override IReadOnlyList<byte[]> Seeds { get; } = ContentFiles.Matching(contentRoot, "Fonts", "DejaVuSans.ttf");

    public override IReadOnlyList<byte[]> Tokens { get; } = [[0xFF, 0xFF, 0xFF, 0xFF], [0x00, 0x00, 0x00, 0x00], [0x80, 0x00], .. ContentFiles.Texts("glyf", "loca", "cmap", "head", "hhea", "hmtx", "maxp", "kern", "OTTO")];

    public override InputOutcome Read(byte[] input)
    {
        try
        {
            var font = Font.FromBytes(input, "Fonts/Fuzzed");
            foreach (var codepoint in (ReadOnlySpan<int>)['A', 'V', 'W', 0xE9, 0x4E00, 0x1F600, -1, int.MaxValue])
            {
                var glyph = font.GetGlyphIndex(codepoint);
                _ = font.GetAdvance(glyph);
                _ = font.GetKerning(glyph, font.GetGlyphIndex('V'));
            }
            return InputOutcome.Read;
        }
        catch (FontFormatException)
        {
            return InputOutcome.Refused;
        }
    }
}
