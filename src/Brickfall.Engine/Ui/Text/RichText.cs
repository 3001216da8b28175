/*
 * Turns a marked-up string into a flat run of TextChar records in one left-to-right pass. Parse
 * keeps the current underline depth, colour and link as state; a recognised tag only changes that
 * state, and Append stamps it on each character together with its glyph, advance and kerning.
 * Characters refer to colours and links by index, with -1 for none. The results live in buffers
 * that the next Parse clears and overwrites, so a caller must finish with them, or copy them,
 * before parsing again.
 */
using Brickfall.Engine.Mathematics;

namespace Brickfall.Engine.Ui.Text;

/// <summary>
/// A text with its markup taken out: the characters with glyphs and metrics, their colours, underlines
/// and links. The markup: <c>&lt;link="id"&gt;…&lt;/link&gt;</c>, <c>&lt;color=#RRGGBB&gt;…&lt;/color&gt;</c>
/// (or #RRGGBBAA, quotes optional) and <c>&lt;u&gt;…&lt;/u&gt;</c>; anything else in angle brackets is shown as written.
/// The buffers are kept, so parsing again allocates only the links' strings.
/// </summary>
internal sealed class RichText
{
    /// <summary>
    /// One slot per colour tag, kept after the tag closes because characters still point at it by
    /// index.
    /// </summary>
    private readonly List<Color> _colors = [];
    /// <summary>
    /// Indices into _colors for the tags still open; the last one applies, so closing an inner
    /// colour brings back the outer one.
    /// </summary>
    private readonly List<short> _colorStack = [];
    private readonly List<TextLink> _links = [];
    private TextChar[] _chars = new TextChar[64];
    /// <summary>
    /// The shown text as UTF-16, from which link texts are cut. It can outgrow _chars, as a
    /// surrogate pair takes two units here but one TextChar.
    /// </summary>
    private char[] _plain = new char[64];
    private int _plainLength;

    public int Length { get; private set; }

    public ReadOnlySpan<TextChar> Chars => _chars.AsSpan(0, Length);

    public List<Color> Colors => _colors;

    public List<TextLink> Links => _links;

    public void Parse(string text, bool markup, Font font)
    {
        Length = 0;
        _plainLength = 0;
        _colors.Clear();
        _colorStack.Clear();
        _links.Clear();
        // A depth rather than a flag, so nested underlines last until the outermost end tag; a
        // stray end tag can't take it below 0.
        var underline = 0;
        short link = -1;
        var linkPlainStart = 0;
        string? linkId = null;

        var i = 0;
        while (i < text.Length)
        {
            if (markup && text[i] == '<' && TryTag(text, i, out var tagEnd, out var tag))
            {
                var handled = true;
                if (Is(tag, "u")) underline++;
                else if (Is(tag, "/u")) underline = Math.Max(0, underline - 1);
                else if (Is(tag, "/color")) { if (_colorStack.Count > 0) _colorStack.RemoveAt(_colorStack.Count - 1); }
                else if (Is(tag, "/link")) { if (linkId is not null) EndLink(linkId, linkPlainStart); linkId = null; link = -1; }
                else if (StartsWith(tag, "color=") && Color.TryParseHex(Unquote(tag[6..]).ToString(), out var color))
                {
                    _colors.Add(color);
                    _colorStack.Add((short)(_colors.Count - 1));
                }
                else if (StartsWith(tag, "link="))
                {
                    // Links don't nest: a new one first closes the one still open.
                    if (linkId is not null) EndLink(linkId, linkPlainStart);
                    linkId = Unquote(tag[5..]).ToString();
                    link = (short)_links.Count;
                    linkPlainStart = _plainLength;
                    // Reserve the slot so characters can refer to it; the text is filled in at the end tag.
                    _links.Add(new TextLink(linkId, ""));
                }
                else handled = false;

                if (handled)
                {
                    i = tagEnd + 1;
                    continue;
                }
            }

            var codepoint = CodepointAt(text, i, out var units);
            Append(codepoint, text.AsSpan(i, units), font, underline > 0, link, _colorStack.Count > 0 ? _colorStack[^1] : (short)-1);
            i += units;
        }
        // A link left open runs to the end of the text.
        if (linkId is not null) EndLink(linkId, linkPlainStart);
    }

    private void EndLink(string id, int plainStart)
    {
        // The open link is the last in the list, since another is added only after it has been
        // ended.
        var index = _links.Count - 1;
        _links[index] = new TextLink(id, new string(_plain, plainStart, _plainLength - plainStart));
    }

    private void Append(int codepoint, ReadOnlySpan<char> units, Font font, bool underline, short link, short color)
    {
        // Dropped from the plain text too, so a "\r\n" pair leaves just the line feed.
        if (codepoint == '\r') return;
        if (Length == _chars.Length) Array.Resize(ref _chars, _chars.Length * 2);
        if (_plainLength + units.Length > _plain.Length) Array.Resize(ref _plain, Math.Max(_plain.Length * 2, _plainLength + units.Length));
        units.CopyTo(_plain.AsSpan(_plainLength));
        _plainLength += units.Length;

        var glyph = font.GetGlyphIndex(codepoint);
        // Tags add no characters, so kerning carries across them; the first character has no left
        // neighbour and gets 0.
        var previous = Length > 0 ? _chars[Length - 1].Glyph : -1;
        _chars[Length++] = new TextChar
        {
            Codepoint = codepoint,
            Glyph = glyph,
            Advance = font.GetAdvance(glyph),
            Kern = previous >= 0 ? font.GetKerning(previous, glyph) : 0,
            ColorIndex = color,
            LinkIndex = link,
            Underline = underline,
        };
    }

    private static int CodepointAt(string text, int index, out int units)
    {
        var c = text[index];
        units = 1;
        if (!char.IsSurrogate(c)) return c;
        if (char.IsHighSurrogate(c) && index + 1 < text.Length && char.IsLowSurrogate(text[index + 1]))
        {
            units = 2;
            return char.ConvertToUtf32(c, text[index + 1]);
        }
        // An unpaired surrogate becomes the Unicode replacement character and uses up one unit, so
        // the scan still moves on.
        return 0xFFFD;
    }

    private static bool TryTag(string text, int open, out int close, out ReadOnlySpan<char> tag)
    {
        close = text.IndexOf('>', open + 1);
        if (close < 0)
        {
            tag = default;
            return false;
        }
        tag = text.AsSpan(open + 1, close - open - 1).Trim();
        return true;
    }

    private static bool Is(ReadOnlySpan<char> tag, string name) => tag.Equals(name, StringComparison.OrdinalIgnoreCase);

    private static bool StartsWith(ReadOnlySpan<char> tag, string prefix) => tag.StartsWith(prefix, StringComparison.OrdinalIgnoreCase);

    private static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> value)
    {
        value = value.Trim();
        // The length check stops a lone quote from matching itself as both opening and closing
        // mark; mismatched quotes stay in the value.
        if (value.Length >= 2 && (value[0] == '"' || value[0] == '\'') && value[^1] == value[0]) return value[1..^1];
        return value;
    }
}
