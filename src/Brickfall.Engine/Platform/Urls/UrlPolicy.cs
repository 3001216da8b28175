using System.Globalization;

namespace Brickfall.Engine.Platform.Urls;

/// <summary>Decides which URLs may leave the game: the schemes it uses (http, https, mailto, market) and nothing that could be misread.</summary>
public static class UrlPolicy
{
    /// <summary>The schemes the game opens, lower case.</summary>
    public static IReadOnlyList<string> AllowedSchemes { get; } = ["http", "https", "mailto", "market"];

    /// <summary>True when <paramref name="url"/> may be opened; otherwise <paramref name="reason"/> says why not.</summary>
    /// <remarks>
    /// Characters that must be escaped in a URL anyway (blanks, control characters) are refused so the opener never sees
    /// them, and so are the invisible formatting characters (direction overrides and isolates, zero-width characters,
    /// soft hyphens), which can make an address show as another than the one that is opened.
    /// </remarks>
    public static bool IsAllowed(string url, out string reason)
    {
        var colon = url.IndexOf(':', StringComparison.Ordinal);
        if (colon <= 0)
        {
            reason = "it has no scheme";
            return false;
        }

        var scheme = url[..colon];
        if (!IsAllowedScheme(scheme))
        {
            reason = "the scheme \"" + scheme + "\" is not one the game opens";
            return false;
        }

        foreach (var c in url)
        {
            if (char.IsWhiteSpace(c) || char.IsControl(c))
            {
                reason = "it contains an unescaped blank or control character";
                return false;
            }
            if (char.GetUnicodeCategory(c) == UnicodeCategory.Format)
            {
                reason = "it contains the invisible formatting character U+" + ((int)c).ToString("X4", CultureInfo.InvariantCulture) + ", which can make it show as another address";
                return false;
            }
        }

        if (colon == url.Length - 1)
        {
            reason = "it has nothing after its scheme";
            return false;
        }

        reason = "";
        return true;
    }

    private static bool IsAllowedScheme(string scheme)
    {
        foreach (var allowed in AllowedSchemes)
        {
            if (string.Equals(allowed, scheme, StringComparison.OrdinalIgnoreCase))
                return true;
        }
        return false;
    }
}
