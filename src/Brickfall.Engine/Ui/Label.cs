using System.Numerics;
using Brickfall.Engine.Mathematics;
using Brickfall.Engine.Ui.Drawing;
using Brickfall.Engine.Ui.Layout;
using Brickfall.Engine.Ui.Text;

namespace Brickfall.Engine.Ui;

/// <summary>
/// Text over the object's rectangle: a font, a size (or the largest size between a minimum and a
/// maximum that fits the rectangle), alignment, word wrap and markup: <c>&lt;link="id"&gt;…&lt;/link&gt;</c>,
/// <c>&lt;color=#RRGGBB&gt;…&lt;/color&gt;</c> and <c>&lt;u&gt;…&lt;/u&gt;</c>. It is laid out again only
/// when its text, font, sizes or rectangle change.
/// </summary>
public sealed class Label : Graphic, ILayoutSource
{
    /// <summary>The shifted copies a rim is drawn with.</summary>
    public const int OutlineSteps = 12;

    /// <summary>How many of the rim's copies overlap at its edge.</summary>
    public const int OutlineOverlap = 4;
    private static readonly Vector2[] _outlineDirections = CreateOutlineDirections();

    private readonly RichText _parsed = new();
    private readonly TextLayout _layout = new();
    private string? _parsedText;
    private Font? _parsedFont;
    private bool _parsedMarkup;
    private int _parseVersion;
    private LayoutKey _layoutKey;
    private bool _hasLayout;
    private float _fontSizeUsed;
    private MeasureKey _measureKey;
    private float _measuredHeight;
    private bool _hasMeasure;

    public string Text = "";

    /// <summary>The font; without one nothing is drawn and the text measures 0.</summary>
    public Font? Font;

    /// <summary>The em size in canvas units, when not auto-sizing.</summary>
    public float FontSize = 36f;

    /// <summary>When set, the size is the largest from <see cref="FontSizeMin"/> to <see cref="FontSizeMax"/> that fits the rectangle.</summary>
    public bool EnableAutoSizing;

    public float FontSizeMin = 18f;

    public float FontSizeMax = 72f;

    public HorizontalAlignment HorizontalAlignment = HorizontalAlignment.Left;

    public VerticalAlignment VerticalAlignment = VerticalAlignment.Top;

    /// <summary>Break lines at spaces to stay inside the rectangle's width.</summary>
    public bool WordWrap = true;

    /// <summary>Read colour, underline and link tags; when false every character shows as written.</summary>
    public bool RichText = true;

    /// <summary>The colour of a rim drawn round every glyph, so the text reads over any background; clear draws none.</summary>
    public Color OutlineColor = Color.Clear;

    /// <summary>The rim's width in canvas units; 0 draws none. It fades with the text.</summary>
    public float OutlineWidth;

    /// <summary>
    /// The largest size the text takes: <see cref="FontSizeMax"/> when auto-sizing, else <see cref="FontSize"/>, times the
    /// interface's text scale. Above the authored size the text shrinks back to fit its rectangle, never below it.
    /// </summary>
    public float LargestSize => (EnableAutoSizing ? FontSizeMax : FontSize) * TextScale;

    private float TextScale => SceneObject?.Scene?.Stage?.TextScale ?? 1f;

    // A scaled fixed-size label sizes itself between its authored size and the scaled one.
    private bool SizesToFit => EnableAutoSizing || TextScale > 1f;

    private float SmallestSize => EnableAutoSizing ? FontSizeMin : FontSize;

    /// <summary>The size the text is drawn at in its current rectangle (the auto-sized one when auto-sizing).</summary>
    public float FontSizeUsed
    {
        get
        {
            EnsureLayout(CurrentRect());
            return _fontSizeUsed;
        }
    }

    /// <summary>
    /// Whether the text at the size it is drawn at stays inside its rectangle: no line wider than it, no line below it.
    /// An empty text always fits.
    /// </summary>
    public bool TextFits
    {
        get
        {
            if (Font is null) return true;
            var rect = CurrentRect();
            EnsureLayout(rect);
            _layout.BreakLines(_parsed, Font, _fontSizeUsed, rect.Width, WordWrap);
            // As with the measured height, the line buffer now holds this break; the placed glyphs are kept.
            return _layout.Fits(rect.Height);
        }
    }

    public int LinkCount
    {
        get
        {
            EnsureParsed();
            return _parsed.Links.Count;
        }
    }

    /// <summary>The link at an index of <see cref="LinkCount"/>, in the order they appear.</summary>
    public TextLink GetLink(int index)
    {
        EnsureParsed();
        return _parsed.Links[index];
    }

    /// <summary>Finds the link under a screen point (pixels, origin bottom-left).</summary>
    public bool TryGetLinkAt(Vector2 screenPoint, out TextLink link)
    {
        link = default;
        if (RectTransform is not { } rt || Font is null) return false;
        EnsureLayout(rt.Rect);
        if (!rt.ScreenPointToLocal(screenPoint, out var local)) return false;
        foreach (var area in _layout.LinkAreas)
        {
            if (!area.Rect.Contains(local)) continue;
            link = _parsed.Links[area.Index];
            return true;
        }
        return false;
    }

    /// <summary>The height the text needs at its rectangle's width.</summary>
    public float PreferredHeight => GetPreferredHeight(CurrentRect().Width);

    /// <summary>The height the text needs at a width, at its font size (the maximum when auto-sizing).</summary>
    public float GetPreferredHeight(float width)
    {
        if (Font is null) return 0f;
        EnsureParsed();
        var size = LargestSize;
        var key = new MeasureKey(_parseVersion, width, size, WordWrap);
        if (_hasMeasure && key == _measureKey) return _measuredHeight;
        _layout.BreakLines(_parsed, Font, size, width, WordWrap);
        _measuredHeight = _layout.Height;
        _measureKey = key;
        _hasMeasure = true;
        // The line buffer now holds this measurement; the placed glyphs are kept.
        return _measuredHeight;
    }

    /// <summary>
    /// The width of the widest line and the height of the lines at the rectangle's width and the font size (the
    /// maximum when auto-sizing): the room the text itself takes, however large its rectangle.
    /// </summary>
    public Vector2 PreferredSize
    {
        get
        {
            if (Font is null) return Vector2.Zero;
            EnsureParsed();
            var size = LargestSize;
            _layout.BreakLines(_parsed, Font, size, CurrentRect().Width, WordWrap);
            // As with the measured height, the line buffer now holds this break; the placed glyphs are kept.
            return new Vector2(_layout.WidestLine, _layout.Height);
        }
    }

    public float GetMinHeight(float width) => 0f;

    public float GetFlexibleHeight() => 0f;

    protected internal override void PopulateDrawList(DrawList drawList, in GraphicPlacement placement)
    {
        if (Font is null) return;
        EnsureLayout(placement.Rect);
        var tint = Tint(Color, placement.GroupAlpha);
        var glyphs = _layout.Glyphs;
        if (glyphs.Count > 0 && OutlineWidth > 0f && OutlineColor.A > 0f)
            AddOutline(drawList, placement.LocalToScreen, glyphs, OutlineColor.WithAlpha(OutlineStepAlpha(RimOpacity(OutlineColor.A, tint.A))));
        if (glyphs.Count > 0)
        {
            var output = drawList.AddGlyphs(placement.LocalToScreen, Font, _fontSizeUsed, glyphs.Count);
            for (var i = 0; i < glyphs.Count; i++)
            {
                var glyph = glyphs[i];
                output[i] = new GlyphPlacement(glyph.Codepoint, glyph.Glyph, glyph.Position, ColorOf(glyph.ColorIndex, tint));
            }
        }
        foreach (var underline in _layout.Underlines)
        {
            drawList.AddQuad(placement.LocalToScreen, underline.Rect, ColorOf(underline.Index, tint), null);
        }
    }

    /// <summary>
    /// The opacity of the rim of a text drawn at <paramref name="textAlpha"/>: the rim lies under the letters too, so a
    /// rim that faded with them would show through their fading fill and grey it; it fades faster instead.
    /// </summary>
    public static float RimOpacity(float rimAlpha, float textAlpha) => rimAlpha * textAlpha * textAlpha * textAlpha;

    /// <summary>
    /// The opacity of each of the rim's shifted copies for a rim of <paramref name="alpha"/>: at the rim's edge, where
    /// about <see cref="OutlineOverlap"/> copies overlap, they pile up to that opacity. Plain copies would pile up to a
    /// nearly solid rim under a fading text and darken it; copies piling up to it under all the letters would leave
    /// the edge of a fading rim too faint to read.
    /// </summary>
    public static float OutlineStepAlpha(float alpha) =>
        alpha >= 1f ? 1f : alpha <= 0f ? 0f : 1f - MathF.Pow(1f - alpha, 1f / OutlineOverlap);

    // The rim is the glyphs drawn again behind themselves, shifted round a circle of the rim's width.
    private void AddOutline(DrawList drawList, in Matrix3x2 toScreen, List<LaidGlyph> glyphs, Color color)
    {
        foreach (var direction in _outlineDirections)
        {
            var shift = direction * OutlineWidth;
            var output = drawList.AddGlyphs(toScreen, Font!, _fontSizeUsed, glyphs.Count);
            for (var i = 0; i < glyphs.Count; i++)
            {
                var glyph = glyphs[i];
                output[i] = new GlyphPlacement(glyph.Codepoint, glyph.Glyph, glyph.Position + shift, color);
            }
        }
    }

    private Color ColorOf(short colorIndex, Color tint)
    {
        if (colorIndex < 0) return tint;
        var own = _parsed.Colors[colorIndex];
        return own with { A = own.A * tint.A };
    }

    private Rect CurrentRect() => RectTransform?.Rect ?? default;

    private void EnsureParsed()
    {
        if (Font is null) return;
        if (string.Equals(Text, _parsedText, StringComparison.Ordinal) && ReferenceEquals(Font, _parsedFont) && RichText == _parsedMarkup) return;
        _parsed.Parse(Text ?? "", RichText, Font);
        _parsedText = Text;
        _parsedFont = Font;
        _parsedMarkup = RichText;
        _parseVersion++;
    }

    private void EnsureLayout(Rect rect)
    {
        if (Font is null) return;
        EnsureParsed();
        var scale = TextScale;
        var key = new LayoutKey(_parseVersion, rect, FontSize, EnableAutoSizing, FontSizeMin, FontSizeMax, scale, HorizontalAlignment, VerticalAlignment, WordWrap);
        if (_hasLayout && key == _layoutKey) return;

        _fontSizeUsed = SizesToFit ? FindLargestFittingSize(rect, SmallestSize, LargestSize) : FontSize;
        _layout.BreakLines(_parsed, Font, _fontSizeUsed, rect.Width, WordWrap);
        _layout.Place(_parsed, Font, _fontSizeUsed, rect, HorizontalAlignment, VerticalAlignment);
        _layoutKey = key;
        _hasLayout = true;
    }

    // Sizes are tried in steps of a tenth; a larger size never fits where a smaller one does not.
    private float FindLargestFittingSize(Rect rect, float smallest, float largest)
    {
        var low = (int)MathF.Ceiling(Math.Max(smallest, 0f) * 10f - 1e-3f);
        var high = (int)MathF.Floor(Math.Max(largest, smallest) * 10f + 1e-3f);
        if (FitsAt(largest, rect)) return Math.Max(largest, smallest);
        var best = -1;
        while (low <= high)
        {
            var middle = (low + high) >> 1;
            if (FitsAt(middle / 10f, rect))
            {
                best = middle;
                low = middle + 1;
            }
            else
            {
                high = middle - 1;
            }
        }
        return best < 0 ? smallest : best / 10f;
    }

    private bool FitsAt(float size, Rect rect)
    {
        _layout.BreakLines(_parsed, Font!, size, rect.Width, WordWrap);
        return _layout.Fits(rect.Height);
    }

    private static Vector2[] CreateOutlineDirections()
    {
        var directions = new Vector2[OutlineSteps];
        for (var i = 0; i < OutlineSteps; i++)
        {
            var angle = i * MathF.Tau / OutlineSteps;
            directions[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        }
        return directions;
    }

    private readonly record struct LayoutKey(int ParseVersion, Rect Rect, float FontSize, bool AutoSize, float MinSize, float MaxSize, float Scale,
        HorizontalAlignment Horizontal, VerticalAlignment Vertical, bool Wrap);

    private readonly record struct MeasureKey(int ParseVersion, float Width, float Size, bool Wrap);
}
