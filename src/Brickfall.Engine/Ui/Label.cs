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

    public string text = "";

    /// <summary>The font; without one nothing is drawn and the text measures 0.</summary>
    public Font? font;

    /// <summary>The em size in canvas units, when not auto-sizing.</summary>
    public float fontSize = 36f;

    /// <summary>When set, the size is the largest from <see cref="fontSizeMin"/> to <see cref="fontSizeMax"/> that fits the rectangle.</summary>
    public bool enableAutoSizing;

    public float fontSizeMin = 18f;

    public float fontSizeMax = 72f;

    public HorizontalAlignment horizontalAlignment = HorizontalAlignment.Left;

    public VerticalAlignment verticalAlignment = VerticalAlignment.Top;

    /// <summary>Break lines at spaces to stay inside the rectangle's width.</summary>
    public bool wordWrap = true;

    /// <summary>Read colour, underline and link tags; when false every character shows as written.</summary>
    public bool richText = true;

    /// <summary>The size the text is drawn at in its current rectangle (the auto-sized one when auto-sizing).</summary>
    public float fontSizeUsed
    {
        get
        {
            EnsureLayout(CurrentRect());
            return _fontSizeUsed;
        }
    }

    public int linkCount
    {
        get
        {
            EnsureParsed();
            return _parsed.links.Count;
        }
    }

    /// <summary>The link at an index of <see cref="linkCount"/>, in the order they appear.</summary>
    public TextLink GetLink(int index)
    {
        EnsureParsed();
        return _parsed.links[index];
    }

    /// <summary>Finds the link under a screen point (pixels, origin bottom-left).</summary>
    public bool TryGetLinkAt(Vector2 screenPoint, out TextLink link)
    {
        link = default;
        if (rectTransform is not { } rt || font is null) return false;
        EnsureLayout(rt.rect);
        if (!rt.ScreenPointToLocal(screenPoint, out var local)) return false;
        foreach (var area in _layout.linkAreas)
        {
            if (!area.rect.Contains(local)) continue;
            link = _parsed.links[area.index];
            return true;
        }
        return false;
    }

    /// <summary>The height the text needs at its rectangle's width.</summary>
    public float preferredHeight => GetPreferredHeight(CurrentRect().width);

    /// <summary>The height the text needs at a width, at its font size (the maximum when auto-sizing).</summary>
    public float GetPreferredHeight(float width)
    {
        if (font is null) return 0f;
        EnsureParsed();
        var size = enableAutoSizing ? fontSizeMax : fontSize;
        var key = new MeasureKey(_parseVersion, width, size, wordWrap);
        if (_hasMeasure && key == _measureKey) return _measuredHeight;
        _layout.BreakLines(_parsed, font, size, width, wordWrap);
        _measuredHeight = _layout.height;
        _measureKey = key;
        _hasMeasure = true;
        // The line buffer now holds this measurement; the placed glyphs are kept.
        return _measuredHeight;
    }

    public float GetMinHeight(float width) => 0f;

    public float GetFlexibleHeight() => 0f;

    protected internal override void PopulateDrawList(DrawList drawList, in GraphicPlacement placement)
    {
        if (font is null) return;
        EnsureLayout(placement.rect);
        var tint = Tint(color, placement.groupAlpha);
        var glyphs = _layout.glyphs;
        if (glyphs.Count > 0)
        {
            var output = drawList.AddGlyphs(placement.localToScreen, font, _fontSizeUsed, glyphs.Count);
            for (var i = 0; i < glyphs.Count; i++)
            {
                var glyph = glyphs[i];
                output[i] = new GlyphPlacement(glyph.codepoint, glyph.glyph, glyph.position, ColorOf(glyph.colorIndex, tint));
            }
        }
        foreach (var underline in _layout.underlines)
        {
            drawList.AddQuad(placement.localToScreen, underline.rect, ColorOf(underline.index, tint), null);
        }
    }

    private Color ColorOf(short colorIndex, Color tint)
    {
        if (colorIndex < 0) return tint;
        var own = _parsed.colors[colorIndex];
        return own with { a = own.a * tint.a };
    }

    private Rect CurrentRect() => rectTransform?.rect ?? default;

    private void EnsureParsed()
    {
        if (font is null) return;
        if (string.Equals(text, _parsedText, StringComparison.Ordinal) && ReferenceEquals(font, _parsedFont) && richText == _parsedMarkup) return;
        _parsed.Parse(text ?? "", richText, font);
        _parsedText = text;
        _parsedFont = font;
        _parsedMarkup = richText;
        _parseVersion++;
    }

    private void EnsureLayout(Rect rect)
    {
        if (font is null) return;
        EnsureParsed();
        var key = new LayoutKey(_parseVersion, rect, fontSize, enableAutoSizing, fontSizeMin, fontSizeMax, horizontalAlignment, verticalAlignment, wordWrap);
        if (_hasLayout && key == _layoutKey) return;

        _fontSizeUsed = enableAutoSizing ? FindLargestFittingSize(rect) : fontSize;
        _layout.BreakLines(_parsed, font, _fontSizeUsed, rect.width, wordWrap);
        _layout.Place(_parsed, font, _fontSizeUsed, rect, horizontalAlignment, verticalAlignment);
        _layoutKey = key;
        _hasLayout = true;
    }

    // Sizes are tried in steps of a tenth; a larger size never fits where a smaller one does not.
    private float FindLargestFittingSize(Rect rect)
    {
        var low = (int)MathF.Ceiling(Math.Max(fontSizeMin, 0f) * 10f - 1e-3f);
        var high = (int)MathF.Floor(Math.Max(fontSizeMax, fontSizeMin) * 10f + 1e-3f);
        if (FitsAt(fontSizeMax, rect)) return Math.Max(fontSizeMax, fontSizeMin);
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
        return best < 0 ? fontSizeMin : best / 10f;
    }

    private bool FitsAt(float size, Rect rect)
    {
        _layout.BreakLines(_parsed, font!, size, rect.width, wordWrap);
        return _layout.Fits(rect.height);
    }

    private readonly record struct LayoutKey(int parseVersion, Rect rect, float fontSize, bool autoSize, float minSize, float maxSize,
        HorizontalAlignment horizontal, VerticalAlignment vertical, bool wrap);

    private readonly record struct MeasureKey(int parseVersion, float width, float size, bool wrap);
}
