/*
 * Checks text labels from layout to drawing: automatic font size, interface text scale, alignment,
 * outlines, wrapping, links, style tags and kerning. The Label helper adds a label of a given size
 * around the screen centre, using a font with uniform metrics so that expected positions can be
 * worked out by hand. Tests then either read measured properties from the label or build the draw
 * list and inspect its glyph runs. At the usual font size of 20 a character is 10 wide, a baseline
 * lies 16 below the line's top and lines are 24 apart.
 */
using System.Numerics;
using Brickfall.Engine.Mathematics;
using Brickfall.Engine.Tests.Ui.Text;
using Brickfall.Engine.Ui;
using Brickfall.Engine.Ui.Drawing;
using Brickfall.Engine.Ui.Text;

namespace Brickfall.Engine.Tests.Ui;

// The test font makes every character half an em wide; a line is 1 em tall (0.8 above the baseline),
// and lines are 1.2 em apart.
public class LabelTests
{
    private readonly UiFixture _ui = new();

    /// <summary>
    /// The helper shares its name with the Label type and hides it in expressions, which is why
    /// static members are reached through the full type name further down.
    /// </summary>
    private Label Label(string text, float width, float height, float fontSize = 20f)
    {
        var rect = _ui.Add("label", size: new Vector2(width, height));
        return rect.SceneObject.AddBehaviour(new Label { Font = TestFonts.Uniform, Text = text, FontSize = fontSize });
    }

    /// <summary>
    /// "abcd" is 2 em wide, so a width of 100 allows 50. Two lines are 1 + 1.2 = 2.2 em tall, so a
    /// height of 110 also gives 50. With wrapping, "aa aa" takes 2.5 em and fits 100 at size 40,
    /// leaving the third word to a second line. The last two rows hit the limits: 72 where there is
    /// room to spare, and 10 even though the text then overflows.
    /// </summary>
    [Theory]
    [InlineData("abcd", false, 100f, 80f, 50f)]
    [InlineData("aa\naa", true, 1000f, 110f, 50f)]
    [InlineData("aa aa aa", true, 100f, 100f, 40f)]
    [InlineData("abcd", false, 1000f, 1000f, 72f)]
    [InlineData("abcdefghij", false, 10f, 10f, 10f)]
    public void AutoSizingPicksTheLargestSizeThatFitsTheRectangle(string text, bool wrap, float width, float height, float expected)
    {
        var label = Label(text, width, height);
        label.WordWrap = wrap;
        label.EnableAutoSizing = true;
        label.FontSizeMin = 10f;
        label.FontSizeMax = 72f;

        Assert.Equal(expected, label.FontSizeUsed, 3);
    }

    // "abcd" is 2 em wide and 1 em tall: at a size s it needs 2s by s.
    [Theory]
    [InlineData(true, 1000f, 1000f, 1.5f, 108f)]
    [InlineData(true, 100f, 80f, 1.5f, 50f)]
    [InlineData(true, 180f, 1000f, 1.25f, 90f)]
    [InlineData(false, 1000f, 1000f, 1.5f, 30f)]
    [InlineData(false, 50f, 1000f, 1.5f, 25f)]
    [InlineData(false, 30f, 1000f, 1.5f, 20f)]
    [InlineData(false, 1000f, 1000f, 1f, 20f)]
    public void TheInterfacesTextScaleGrowsEveryLabelUpToWhatStillFitsAndNeverShrinksOneBelowItsOwnSize(bool autoSize, float width, float height, float scale, float expected)
    {
        var label = Label("abcd", width, height);
        label.WordWrap = false;
        label.EnableAutoSizing = autoSize;
        label.FontSizeMin = 10f;
        label.FontSizeMax = 72f;

        // With automatic sizing the scale raises the upper limit, 72 × 1.5 = 108, and the
        // rectangle still caps the result. Without it the label's own 20 grows to 30, or to the 25
        // that a width of 50 allows. A width of 30 would fit only 15, but the size stays at 20,
        // since the scale never makes text smaller.
        _ui.ui.TextScale = scale;

        Assert.Equal(expected, label.FontSizeUsed, 3);
    }

    /// <summary>
    /// NaN needs its own row because comparisons with it are false, so a plain range check could
    /// let it through.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f)]
    [InlineData(float.NaN, 1f)]
    [InlineData(9f, UiSystem.MaximumTextScale)]
    public void ATextScaleOutsideItsRangeIsKeptInside(float asked, float kept)
    {
        _ui.ui.TextScale = asked;

        Assert.Equal(kept, _ui.ui.TextScale);
    }

    [Fact]
    public void AutoSizingFollowsANewRectangle()
    {
        var label = Label("abcd", 100f, 80f);
        label.EnableAutoSizing = true;
        label.FontSizeMin = 10f;
        label.FontSizeMax = 72f;
        Assert.Equal(50f, label.FontSizeUsed, 3);

        // Only the rectangle changes, with no layout or draw call before the next read, so the
        // size must follow by itself: 60 / 2 em = 30.
        label.RectTransform!.SizeDelta = new Vector2(60f, 80f);

        Assert.Equal(30f, label.FontSizeUsed, 3);
    }

    /// <summary>
    /// The rectangle runs from -100 to 100 and -50 to 50, and "ab" is 20 by 20. At the top the
    /// baseline is 50 - 16 = 34, in the middle 10 - 16 = -6, at the bottom -50 + 20 - 16 = -46.
    /// Right alignment starts the text at 100 - 20 = 80.
    /// </summary>
    [Theory]
    [InlineData(HorizontalAlignment.Left, VerticalAlignment.Top, -100f, 34f)]
    [InlineData(HorizontalAlignment.Center, VerticalAlignment.Middle, -10f, -6f)]
    [InlineData(HorizontalAlignment.Right, VerticalAlignment.Bottom, 80f, -46f)]
    public void AlignmentPlacesTheFirstGlyphOnItsBaseline(HorizontalAlignment horizontal, VerticalAlignment vertical, float x, float baseline)
    {
        var label = Label("ab", 200f, 100f);
        label.HorizontalAlignment = horizontal;
        label.VerticalAlignment = vertical;

        var list = _ui.ui.BuildDrawList();

        var run = Assert.Single(list.Commands.ToArray());
        Assert.Equal(DrawCommandKind.Glyphs, run.Kind);
        Assert.Equal(20f, run.FontSize);
        Assert.Equal(new Vector2(x, baseline), list.Glyphs[run.Start].Position);
        Assert.Equal(new Vector2(x + 10f, baseline), list.Glyphs[run.Start + 1].Position);
    }

    [Fact]
    public void AnOutlineDrawsTheGlyphsFirstRoundThemselvesAtItsWidthInItsColourFadingFasterThanTheText()
    {
        var label = Label("ab", 200f, 100f);
        label.HorizontalAlignment = HorizontalAlignment.Center;
        label.VerticalAlignment = VerticalAlignment.Middle;
        label.Color = new Color(1f, 1f, 1f, 0.5f);
        label.OutlineColor = new Color(0f, 0f, 0.2f, 0.8f);
        label.OutlineWidth = 3f;

        var list = _ui.ui.BuildDrawList();

        var runs = list.Commands.ToArray();
        Assert.True(runs.Length > 1, "the rim is drawn as runs of its own");
        // The text is the last run, so it is painted over the rim copies that come before it.
        var text = runs[^1];
        Assert.Equal(new Color(1f, 1f, 1f, 0.5f), list.Glyphs[text.Start].Color);
        var pen = list.Glyphs[text.Start].Position;
        var shifts = new HashSet<(float, float)>();
        foreach (var rim in runs[..^1])
        {
            Assert.Equal(2, rim.Count);
            var glyph = list.Glyphs[rim.Start];
            // The factor 0.125 is the text's alpha of 0.5 cubed. The rim thus fades to an eighth
            // while the text is at half, and the result is then split over the overlapping copies.
            Assert.Equal(new Color(0f, 0f, 0.2f, Brickfall.Engine.Ui.Label.OutlineStepAlpha(0.8f * 0.125f)), glyph.Color);
            Assert.Equal(3f, Vector2.Distance(pen, glyph.Position), 3);
            var secondShift = list.Glyphs[rim.Start + 1].Position - list.Glyphs[text.Start + 1].Position;
            Assert.True(Vector2.Distance(glyph.Position - pen, secondShift) < 1e-4f, "every glyph of a rim run is shifted alike");
            // Rounding to two decimals makes nearly equal shifts collapse in the set, so its size
            // counts truly different directions.
            shifts.Add((MathF.Round(glyph.Position.X - pen.X, 2), MathF.Round(glyph.Position.Y - pen.Y, 2)));
        }
        Assert.True(shifts.Count >= 8, "the rim goes all round the glyphs, not to one side");
        // The shifts must reach nearly the full width of 3 to the left and, below, upwards; a
        // count of directions alone would not prove that.
        Assert.Contains(shifts, shift => shift.Item1 < -2.9f);
        Assert.Contains(shifts, shift => shift.Item2 > 2.9f);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.75f)]
    [InlineData(0.2f)]
    public void TheRimsCopiesPileUpAtItsEdgeToTheRimsOwnOpacity(float alpha)
    {
        var step = Brickfall.Engine.Ui.Label.OutlineStepAlpha(alpha);

        var piled = 0f;
        // Blends the copies one over another: each covers its share of what still shows through,
        // so n copies reach 1 - (1 - step)^n. For an opaque rim that requires a step of 1, which
        // is why the last check exempts it.
        for (var i = 0; i < Brickfall.Engine.Ui.Label.OutlineOverlap; i++)
            piled += step * (1f - piled);

        Assert.Equal(alpha, piled, 4);
        Assert.True(alpha >= 1f || step < alpha, "a fading rim's copies are each fainter than the rim");
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(3f, 0f)]
    public void ALabelWithoutAWidthOrAColourForItsOutlineDrawsOnlyItsText(float width, float alpha)
    {
        var label = Label("ab", 200f, 100f);
        label.OutlineColor = Color.Black.WithAlpha(alpha);
        label.OutlineWidth = width;

        // A missing width or a transparent colour is each enough to drop the rim, leaving the text
        // as the single command.
        var list = _ui.ui.BuildDrawList();

        Assert.Single(list.Commands.ToArray());
    }

    [Fact]
    public void WordWrapBreaksAtSpacesAndThePreferredHeightCountsTheLines()
    {
        var label = Label("aaaa aaaa aaaa", 100f, 100f);

        var list = _ui.ui.BuildDrawList();

        // Two words and a space take 90 of the 100 units, and the third word wraps. The height is
        // one line plus one line distance, 20 + 24 = 44.
        Assert.Equal(44f, label.PreferredHeight, 3);
        var glyphs = list.Glyphs;
        // Spaces produce no glyphs, so index 4 is the second word's first letter, 50 from the left
        // edge, and index 8 opens the second line.
        Assert.Equal(12, glyphs.Length);
        Assert.Equal(new Vector2(-50f + 50f, 34f), glyphs[4].Position);
        Assert.Equal(new Vector2(-50f, 34f - 24f), glyphs[8].Position);

        label.WordWrap = false;
        Assert.Equal(20f, label.PreferredHeight, 3);
    }

    [Theory]
    [InlineData("ab · cd", 5f, 0)]
    [InlineData("ab ·\u00A0cd", -25f, 1)]
    public void ANoBreakSpaceKeepsASeparatorWithTheWordAfterIt(string text, float dotX, int dotLine)
    {
        // Five characters fit a line. With an ordinary space the dot stays on the first line, 30
        // from the left edge at -25, so at 5. With the no-break space the dot and "cd" form one
        // word of four characters, which does not fit after "ab " and wraps, putting the dot at
        // -25 one line lower.
        Label(text, 50f, 100f);

        var glyphs = _ui.ui.BuildDrawList().Glyphs;

        var dot = glyphs.ToArray().Single(glyph => glyph.Codepoint == '·');
        Assert.Equal(new Vector2(dotX, 34f - 24f * dotLine), dot.Position);
    }

    [Fact]
    public void ThePreferredSizeIsTheTextsOwnExtentNotItsRectangles()
    {
        var label = Label("abcd\nab", 900f, 200f);
        var list = _ui.ui.BuildDrawList();

        // The longest line has four characters, 40 wide, and two lines are 44 tall, whatever the
        // 900 × 200 rectangle offers.
        Assert.Equal(new Vector2(40f, 44f), label.PreferredSize);
        // Measuring leaves the drawn glyphs as they were.
        Assert.Equal(6, list.Glyphs.Length);
        Assert.Equal(6, _ui.ui.BuildDrawList().Glyphs.Length);
    }

    [Fact]
    public void TheLinkUnderAScreenPointIsFoundOnEveryLineItSpans()
    {
        // A width of 170 holds 17 characters, so the line breaks inside the link: "privacy" covers
        // 90 to 160 on the first line and "policy" 0 to 60 on the second.
        var label = Label("Read our <link=\"https://example.test/privacy\">privacy policy</link> now", 170f, 100f);
        // The lookup works on laid out text, so layout must run first; no draw list is needed.
        _ui.ui.Layout();
        // The label's left edge is at screen x 455, its top at 1010; lines are 24 apart.
        Vector2 At(float x, float lineTop) => new(455f + x, 1010f - lineTop - 10f);

        Assert.True(label.TryGetLinkAt(At(100f, 0f), out var onFirstLine), "the link's first line");
        Assert.Equal(new TextLink("https://example.test/privacy", "privacy policy"), onFirstLine);
        Assert.True(label.TryGetLinkAt(At(30f, 24f), out var onSecondLine), "the link's second line");
        Assert.Equal("https://example.test/privacy", onSecondLine.Id);
        Assert.False(label.TryGetLinkAt(At(50f, 0f), out _), "'Read our' is no link");
        Assert.False(label.TryGetLinkAt(At(80f, 24f), out _), "'now' is no link");
        // The wrapped link counts once, although it occupies a stretch on two lines.
        Assert.Equal(1, label.LinkCount);
    }

    [Fact]
    public void TheLinkLookupFollowsTheLabelsTransform()
    {
        var label = Label("<link=a>aa</link><link=b>bb</link>", 200f, 100f);
        label.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        _ui.ui.Layout();

        // Scaled about the centre, the left edge moves from 440 to 340 and each character is 20 pixels wide.
        Assert.True(label.TryGetLinkAt(new Vector2(340f + 50f, 1060f - 20f), out var link));
        Assert.Equal("b", link.Id);
    }

    [Fact]
    public void ColourAndUnderlineTagsStyleTheirGlyphsAndOtherTagsShowAsWritten()
    {
        var label = Label("<color=#FF0000>r</color>g<u>u</u><b>", 400f, 100f);
        label.Color = new Color(0f, 0f, 1f, 0.5f);

        var list = _ui.ui.BuildDrawList();

        var glyphs = list.Glyphs.ToArray();
        // Known tags disappear from the text, while the unknown one is drawn character by
        // character.
        Assert.Equal("rgu<b>", string.Concat(glyphs.Select(g => (char)g.Codepoint)));
        // The tag replaces red, green and blue, but the alpha of 0.5 still comes from the label.
        Assert.Equal(new Color(1f, 0f, 0f, 0.5f), glyphs[0].Color);
        Assert.Equal(label.Color, glyphs[1].Color);
        var underline = list.Commands[1];
        Assert.Equal(DrawCommandKind.Quad, underline.Kind);
        // The "u" is the third character, from -180 to -170. With the baseline at 34, the line is
        // 1 thick and its top lies 2 below that.
        Assert.Equal(Rect.MinMax(-180f, 34f - 2f - 1f, -170f, 34f - 2f), underline.Rect);
    }

    [Fact]
    public void KerningMovesTheNextGlyph()
    {
        var font = Font.FromBytes(new TestFontBuilder().Kern('A', 'V', -100).Build(), "Fonts/Kerned");
        var label = Label("AVA", 200f, 100f);
        label.Font = font;

        var glyphs = _ui.ui.BuildDrawList().Glyphs;

        Assert.Equal(-100f + 10f - 2f, glyphs[1].Position.X, 3);
        // Only the pair A, V is kerned, so the second A keeps the shift of 2 inherited from the V
        // and gains none of its own.
        Assert.Equal(-100f + 20f - 2f, glyphs[2].Position.X, 3);
    }
}
