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

    public static string Url(string address, string advertisingId, string productName)
    {
        ArgumentNullException.ThrowIfNull(address);
        return "mailto:" + address + "?subject=" + Escape(Subject) + "&body=" + Escape(Body(advertisingId ?? "", productName ?? ""));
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
