namespace Brickfall.Engine.Platform.Device;

/// <summary>The English names of the device languages the game knows, and the mapping from a locale to one of them.</summary>
public static class SystemLanguages
{
    /// <summary>The name of a language outside the list, or of no language at all.</summary>
    public const string Unknown = "Unknown";

    /// <summary>Every language name, in the order the game lists them.</summary>
    public static IReadOnlyList<string> Names { get; } =
    [
        "Afrikaans", "Arabic", "Basque", "Belarusian", "Bulgarian", "Catalan", "Chinese", "Czech", "Danish", "Dutch",
        "English", "Estonian", "Faroese", "Finnish", "French", "German", "Greek", "Hebrew", "Hungarian", "Icelandic",
        "Indonesian", "Italian", "Japanese", "Korean", "Latvian", "Lithuanian", "Norwegian", "Polish", "Portuguese",
        "Romanian", "Russian", "SerboCroatian", "Slovak", "Slovenian", "Spanish", "Swedish", "Thai", "Turkish",
        "Ukrainian", "Vietnamese", "ChineseSimplified", "ChineseTraditional", Unknown,
    ];

    private static readonly Dictionary<string, string> _byLanguageCode = new(StringComparer.Ordinal)
    {
        ["af"] = "Afrikaans",
        ["ar"] = "Arabic",
        ["eu"] = "Basque",
        ["be"] = "Belarusian",
        ["bg"] = "Bulgarian",
        ["ca"] = "Catalan",
        ["cs"] = "Czech",
        ["da"] = "Danish",
        ["nl"] = "Dutch",
        ["en"] = "English",
        ["et"] = "Estonian",
        ["fo"] = "Faroese",
        ["fi"] = "Finnish",
        ["fr"] = "French",
        ["de"] = "German",
        ["el"] = "Greek",
        ["he"] = "Hebrew",
        ["iw"] = "Hebrew",
        ["hu"] = "Hungarian",
        ["is"] = "Icelandic",
        ["id"] = "Indonesian",
        ["in"] = "Indonesian",
        ["it"] = "Italian",
        ["ja"] = "Japanese",
        ["ko"] = "Korean",
        ["lv"] = "Latvian",
        ["lt"] = "Lithuanian",
        ["no"] = "Norwegian",
        ["nb"] = "Norwegian",
        ["nn"] = "Norwegian",
        ["pl"] = "Polish",
        ["pt"] = "Portuguese",
        ["ro"] = "Romanian",
        ["ru"] = "Russian",
        ["sh"] = "SerboCroatian",
        ["sr"] = "SerboCroatian",
        ["hr"] = "SerboCroatian",
        ["bs"] = "SerboCroatian",
        ["sk"] = "Slovak",
        ["sl"] = "Slovenian",
        ["es"] = "Spanish",
        ["sv"] = "Swedish",
        ["th"] = "Thai",
        ["tr"] = "Turkish",
        ["uk"] = "Ukrainian",
        ["vi"] = "Vietnamese",
    };

    /// <summary>The language name of a locale ("de_DE.UTF-8" gives "German"); <see cref="Unknown"/> when it has none the game knows.</summary>
    /// <remarks>Chinese is told apart by script, else by region: Hans, CN and SG are simplified; Hant, TW, HK and MO traditional.</remarks>
    public static string FromLocale(LocaleTag locale)
    {
        if (locale.Language == "zh")
            return ChineseVariant(locale);
        return _byLanguageCode.TryGetValue(locale.Language, out var name) ? name : Unknown;
    }

    /// <summary>Finds the listed name equal to <paramref name="text"/> ignoring case ("german" gives "German").</summary>
    public static bool TryGetName(string text, out string name)
    {
        foreach (var candidate in Names)
        {
            if (string.Equals(candidate, text.Trim(), StringComparison.OrdinalIgnoreCase))
            {
                name = candidate;
                return true;
            }
        }
        name = Unknown;
        return false;
    }

    private static string ChineseVariant(LocaleTag locale)
    {
        switch (locale.Script)
        {
            case "Hans":
                return "ChineseSimplified";
            case "Hant":
                return "ChineseTraditional";
        }
        return locale.Region switch
        {
            "CN" or "SG" => "ChineseSimplified",
            "TW" or "HK" or "MO" => "ChineseTraditional",
            _ => "Chinese",
        };
    }
}
