using System.Text;
using System.Text.Encodings.Web;

namespace Brickfall.Engine.Platform.Preferences;

/// <summary>Escapes only what JSON text must (the quote, the backslash, control characters); every other character is written as its own UTF-8 bytes.</summary>
/// <remarks>
/// The framework's encoders escape every character outside a safe set, which makes a non-ASCII text up to six times
/// longer on disk than in memory, so a file the reader accepts could come out of a rewrite larger than it accepts.
/// A lone surrogate is no text and cannot be written as UTF-8: it comes out as the replacement character.
/// </remarks>
internal sealed class PlainTextJsonEncoder : JavaScriptEncoder
{
    public static readonly PlainTextJsonEncoder Instance = new();

    private PlainTextJsonEncoder()
    {
    }

    // "\u001F", the longest escape written.
    public override int MaxOutputCharactersPerInputCharacter => 6;

    public override bool WillEncode(int unicodeScalar) => MustEscape(unicodeScalar);

    public override unsafe int FindFirstCharacterToEncode(char* text, int textLength)
    {
        for (var i = 0; i < textLength; i++)
        {
            var c = text[i];
            if (MustEscape(c)) return i;
            if (!char.IsSurrogate(c)) continue;
            if (char.IsHighSurrogate(c) && i + 1 < textLength && char.IsLowSurrogate(text[i + 1]))
                i++;
            else
                return i;
        }
        return -1;
    }

    public override unsafe bool TryEncodeUnicodeScalar(int unicodeScalar, char* buffer, int bufferLength, out int numberOfCharactersWritten)
    {
        var destination = new Span<char>(buffer, bufferLength);
        numberOfCharactersWritten = 0;
        if (!MustEscape(unicodeScalar))
            return Rune.TryCreate(unicodeScalar, out var rune) && rune.TryEncodeToUtf16(destination, out numberOfCharactersWritten);
        ReadOnlySpan<char> escape = unicodeScalar switch
        {
            '"' => "\\\"",
            '\\' => "\\\\",
            '\n' => "\\n",
            '\r' => "\\r",
            '\t' => "\\t",
            '\b' => "\\b",
            '\f' => "\\f",
            _ => "\\u00" + unicodeScalar.ToString("X2", System.Globalization.CultureInfo.InvariantCulture),
        };
        if (escape.Length > bufferLength) return false;
        escape.CopyTo(destination);
        numberOfCharactersWritten = escape.Length;
        return true;
    }

    private static bool MustEscape(int scalar) => scalar < 0x20 || scalar == '"' || scalar == '\\';
}
