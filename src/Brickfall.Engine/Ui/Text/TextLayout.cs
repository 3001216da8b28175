using System.Numerics;
using Brickfall.Engine.Mathematics;

namespace Brickfall.Engine.Ui.Text;

/// <summary>
/// Breaks a parsed text into lines at a font size and width (at spaces, inside a word only when the word
/// alone is too wide) and places its glyphs, link areas and underlines in a rectangle. Line height is
/// ascender − descender + line gap; the first line's top is the ascender above its baseline.
/// </summary>
internal sealed class TextLayout
{
    private const float Tolerance = 0.01f;

    private readonly List<TextLine> _lines = [];
    private readonly List<LaidGlyph> _glyphs = [];
    private readonly List<TextDecoration> _linkAreas = [];
    private readonly List<TextDecoration> _underlines = [];

    public List<LaidGlyph> Glyphs => _glyphs;

    /// <summary>Link areas; the index is the link's.</summary>
    public List<TextDecoration> LinkAreas => _linkAreas;

    /// <summary>Underlines; the index is the colour slot (-1 for the label's colour).</summary>
    public List<TextDecoration> Underlines => _underlines;

    public int LineCount => _lines.Count;

    /// <summary>Whether the last break needed to split a word, or left a line wider than the width.</summary>
    public bool Overflowed { get; private set; }

    /// <summary>The widest line of the last break, in element units.</summary>
    public float WidestLine { get; private set; }

    /// <summary>The height of the last break's lines, in element units.</summary>
    public float Height { get; private set; }

    /// <summary>Breaks the text into lines; the result stays until the next break.</summary>
    public void BreakLines(RichText text, Font font, float fontSize, float width, bool wrap)
    {
        _lines.Clear();
        Overflowed = false;
        var scale = font.Scale(fontSize);
        var chars = text.Chars;
        var limit = scale > 0f ? width / scale : 0f;
        var tolerance = scale > 0f ? Tolerance / scale : 0f;

        if (chars.Length > 0)
        {
            int lineStart = 0, contentEnd = 0, lastSpace = -1, breakEnd = 0;
            float x = 0f, contentWidth = 0f, breakWidth = 0f;
            for (var i = 0; i < chars.Length; i++)
            {
                var c = chars[i].Codepoint;
                if (c == '\n')
                {
                    _lines.Add(new TextLine(lineStart, contentEnd, contentWidth));
                    lineStart = contentEnd = i + 1;
                    x = contentWidth = 0f;
                    lastSpace = -1;
                    continue;
                }
                if (c is ' ' or '\t')
                {
                    // Spaces add no content, so a break here ends the line where the content ended.
                    breakEnd = contentEnd;
                    breakWidth = contentWidth;
                    x += Advance(chars, i, lineStart);
                    lastSpace = i;
                    continue;
                }

                var advance = Advance(chars, i, lineStart);
                while (wrap && i > lineStart && x + advance > limit + tolerance)
                {
                    if (lastSpace >= lineStart)
                    {
                        _lines.Add(new TextLine(lineStart, breakEnd, breakWidth));
                        lineStart = lastSpace + 1;
                        x = 0f;
                        for (var j = lineStart; j < i; j++) x += Advance(chars, j, lineStart);
                        contentEnd = i > lineStart ? i : lineStart;
                        contentWidth = x;
                    }
                    else
                    {
                        Overflowed = true;
                        _lines.Add(new TextLine(lineStart, contentEnd, contentWidth));
                        lineStart = contentEnd = i;
                        x = contentWidth = 0f;
                    }
                    lastSpace = -1;
                    advance = Advance(chars, i, lineStart);
                }
                x += advance;
                contentEnd = i + 1;
                contentWidth = x;
            }
            _lines.Add(new TextLine(lineStart, contentEnd, contentWidth));
        }

        var widest = 0f;
        foreach (var line in _lines)
        {
            widest = Math.Max(widest, line.Width);
            if (line.Width > limit + tolerance) Overflowed = true;
        }
        WidestLine = widest * scale;
        Height = LinesHeight(font, _lines.Count) * scale;
    }

    /// <summary>True when the last break fits a rectangle of this height without overflowing.</summary>
    public bool Fits(float rectHeight) => !Overflowed && Height <= rectHeight + Tolerance;

    /// <summary>Places the last break's glyphs, link areas and underlines in a rectangle.</summary>
    public void Place(RichText text, Font font, float fontSize, Rect rect, HorizontalAlignment horizontal, VerticalAlignment vertical)
    {
        _glyphs.Clear();
        _linkAreas.Clear();
        _underlines.Clear();
        if (_lines.Count == 0) return;

        var scale = font.Scale(fontSize);
        var chars = text.Chars;
        var ascent = font.Ascender * scale;
        var descent = font.Descender * scale;
        var lineHeight = (font.Ascender - font.Descender + font.LineGap) * scale;
        var blockTop = vertical switch
        {
            VerticalAlignment.Middle => rect.Center.Y + Height * 0.5f,
            VerticalAlignment.Bottom => rect.YMin + Height,
            _ => rect.YMax,
        };
        var underlineTop = font.UnderlinePosition * scale;
        var underlineHeight = font.UnderlineThickness * scale;

        for (var l = 0; l < _lines.Count; l++)
        {
            var line = _lines[l];
            var baseline = blockTop - ascent - l * lineHeight;
            var lineWidth = line.Width * scale;
            var pen = horizontal switch
            {
                HorizontalAlignment.Center => rect.Center.X - lineWidth * 0.5f,
                HorizontalAlignment.Right => rect.XMax - lineWidth,
                _ => rect.XMin,
            };

            var runStart = pen;
            short runLink = -1;
            var runUnderline = false;
            short runColor = -1;
            var underlineStart = pen;

            for (var i = line.Start; i < line.End; i++)
            {
                ref readonly var c = ref chars[i];
                if (i > line.Start) pen += c.Kern * scale;

                if (c.LinkIndex != runLink)
                {
                    if (runLink >= 0) _linkAreas.Add(new TextDecoration(Rect.MinMax(runStart, baseline + descent, pen, baseline + ascent), runLink));
                    runLink = c.LinkIndex;
                    runStart = pen;
                }
                if (c.Underline != runUnderline || (c.Underline && c.ColorIndex != runColor))
                {
                    if (runUnderline) AddUnderline(underlineStart, pen, baseline + underlineTop, underlineHeight, runColor);
                    runUnderline = c.Underline;
                    runColor = c.ColorIndex;
                    underlineStart = pen;
                }

                if (!c.IsWhiteSpace) _glyphs.Add(new LaidGlyph(c.Codepoint, c.Glyph, new Vector2(pen, baseline), c.ColorIndex));
                pen += c.Advance * scale;
            }
            if (runLink >= 0) _linkAreas.Add(new TextDecoration(Rect.MinMax(runStart, baseline + descent, pen, baseline + ascent), runLink));
            if (runUnderline) AddUnderline(underlineStart, pen, baseline + underlineTop, underlineHeight, runColor);
        }
    }

    private void AddUnderline(float from, float to, float top, float thickness, short color)
    {
        if (to > from) _underlines.Add(new TextDecoration(Rect.MinMax(from, top - thickness, to, top), color));
    }

    private static float LinesHeight(Font font, int lines) =>
        lines == 0 ? 0f : font.Ascender - font.Descender + (lines - 1) * (font.Ascender - font.Descender + font.LineGap);

    private static float Advance(ReadOnlySpan<TextChar> chars, int index, int lineStart) =>
        chars[index].Advance + (index > lineStart ? chars[index].Kern : 0f);
}
