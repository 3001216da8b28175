using System.Text;

namespace Brickfall.Services.Consent;

/// <summary>The "mailto:" address of a player's request to delete their data.</summary>
public static class DataDeletionMail
{
    public const string Subject = "Delete Data Request";

    // Characters that stand in a mail query as they are; every other one is percent-encoded as UTF-8. They are the
    // URI characters except those that would end or re-read the subject or body ('&', '#', '%', '+', brackets), so an
    // identifier or name holding one of those cannot cut the mail short.
    private const string KeptPunctuation = "-._~:/?@!$'()*,;=";

    public static string Body(string advertisingId, string productName) =>
        "Hello Tarnwell Team,\n\n please delete all my data.\n\nIDFA: " + advertisingId + "\n\nGame: " + productName;

    // What an address may hold besides ASCII letters and digits: the plain characters of mail addresses, none of which
    // ends the address, starts the query or another recipient in a mail link, or is read as an escape.
    private const string AddressPunctuation = ".-_+'!$*=~@";

    /// <summary>The mail to <paramref name="address"/>; null when the address is not one plain mail address, and <paramref name="problem"/> says why.</summary>
    /// <remarks>
    /// The address stands in the link as it is, so anything that could add a recipient (',', ';', '?cc='), cut off or
    /// replace the subject ('?', '&amp;', '#'), read as an escape ('%') or show other than it reads (blanks, invisible and
    /// direction-changing characters) is refused rather than passed on.
    /// </remarks>
    public static string? Url(string address, string advertisingId, string productName, out string problem)
    {
        ArgumentNullException.ThrowIfNull(address);
        if (AddressProblem(address) is { } found)
        {
            problem = found;
            return null;
        }
        problem = "";
        return "mailto:" + address + "?subject=" + Escape(Subject) + "&body=" + Escape(Body(advertisingId ?? "", productName ?? ""));
    }

    private static string? AddressProblem(string address)
    {
        if (address.Length == 0) return "it is empty";
        foreach (var c in address)
        {
            if (char.IsAsciiLetterOrDigit(c) || AddressPunctuation.Contains(c, StringComparison.Ordinal)) continue;
            return "it holds " + (c is > ' ' and < '\u007F' ? "'" + c + "'" : "U+" + ((int)c).ToString("X4", System.Globalization.CultureInfo.InvariantCulture))
                + ", which a single mail address in a link cannot";
        }
        var at = address.IndexOf('@', StringComparison.Ordinal);
        if (at < 0) return "it has no '@'";
        if (address.IndexOf('@', at + 1) >= 0) return "it has more than one '@'";
        if (at == 0) return "it has nothing before its '@'";
        if (at == address.Length - 1) return "it has nothing after its '@'";
        return null;
    }

    /// <summary>Percent-encodes every character that may not stand in a mail query's value.</summary>
    public static string Escape(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var escaped = new StringBuilder(text.Length * 2);
        Span<byte> bytes = stackalloc byte[4];
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (char.IsAsciiLetterOrDigit(c) || KeptPunctuation.Contains(c, StringComparison.Ordinal))
            {
                escaped.Append(c);
                continue;
            }
            var length = char.IsSurrogatePair(text, i)
                ? Encoding.UTF8.GetBytes(text.AsSpan(i++, 2), bytes)
                : Encoding.UTF8.GetBytes(text.AsSpan(i, 1), bytes);
            foreach (var b in bytes[..length])
                escaped.Append('%').Append(b.ToString("X2", System.Globalization.CultureInfo.InvariantCulture));
        }
        return escaped.ToString();
    }
}
