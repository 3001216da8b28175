using System.Globalization;

namespace Brickfall.Ui.Localisation;

/// <summary>The interface texts of the current language, looked up by key.</summary>
/// <remarks>
/// The base table holds every key; the language table overrides some of them. A value read from a table has
/// each "${name}" replaced by the stored value of the key name of the same table, unless the table has no such key.
/// </remarks>
public sealed partial class Localization
{
    private readonly Dictionary<string, string> _baseProperties;
    private readonly Dictionary<string, string> _properties;

    /// <summary>Parses the base text and the language text (null or empty when there is none).</summary>
    /// <exception cref="LocalizationFormatException">Either text has an entry without "=".</exception>
    public Localization(string baseStrings, string? strings)
        : this(LocalizationText.Parse(baseStrings), string.IsNullOrEmpty(strings) ? [] : LocalizationText.Parse(strings))
    {
    }

    /// <summary>Over tables already parsed by <see cref="LocalizationText.Parse(string)"/>, which it keeps.</summary>
    internal Localization(Dictionary<string, string> baseProperties, Dictionary<string, string> properties)
    {
        ArgumentNullException.ThrowIfNull(baseProperties);
        ArgumentNullException.ThrowIfNull(properties);
        _baseProperties = baseProperties;
        _properties = properties;
    }

    /// <summary>The language's text for the key, else the base text, else the key itself.</summary>
    public string this[string key]
    {
        get
        {
            ArgumentNullException.ThrowIfNull(key);
            if (_properties.TryGetValue(key, out var value))
                return Expand(_properties, value);
            if (_baseProperties.TryGetValue(key, out value))
                return Expand(_baseProperties, value);
            return key;
        }
    }

    /// <summary>The keys of the base table.</summary>
    public IEnumerable<string> Keys => _baseProperties.Keys;

    /// <summary>The consent text with the application's product name in place of "${productName}".</summary>
    public string GdprText(string productName) => this[LocalizationKeys.GdprText].Replace("${productName}", productName, StringComparison.Ordinal);

    /// <summary>The main menu's high score line with <paramref name="highscore"/> in place of "${highscore}".</summary>
    public string MainMenuHighscore(string highscore) => this[LocalizationKeys.MainMenuHighscore].Replace("${highscore}", highscore, StringComparison.Ordinal);

    /// <summary>The settings' text size with <paramref name="percent"/> (in decimal) in place of "${percent}".</summary>
    public string SettingsTextSizeValue(string percent) => this[LocalizationKeys.SettingsTextSizeValue].Replace("${percent}", percent, StringComparison.Ordinal);

    /// <summary>The level caption with the level number (as shown, in decimal) in place of "${level}".</summary>
    public string GameMenuLevel(int level) => this[LocalizationKeys.GameMenuLevel].Replace("${level}", level.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);

    /// <summary>The result popups' line of the level's share knocked down, <paramref name="percent"/> whole percent in place of "${percent}".</summary>
    public string GameMenuKnockedDown(int percent) => this[LocalizationKeys.GameMenuKnockedDown].Replace("${percent}", percent.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);

    /// <summary>The advert's countdown with the whole seconds left (in decimal) in place of "${seconds}".</summary>
    public string AdvertRewardIn(int seconds) => this[LocalizationKeys.AdvertRewardIn].Replace("${seconds}", seconds.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);

    private static string Expand(Dictionary<string, string> table, string value)
    {
        var start = value.IndexOf("${", StringComparison.Ordinal);
        if (start < 0)
            return value;
        var expanded = new System.Text.StringBuilder(value.Length);
        var copied = 0;
        while (start >= 0)
        {
            var end = value.IndexOf('}', start + 2);
            if (end < 0)
                break;
            var name = value.Substring(start + 2, end - start - 2);
            if (table.TryGetValue(name, out var replacement))
            {
                expanded.Append(value, copied, start - copied).Append(replacement);
                copied = end + 1;
                start = value.IndexOf("${", copied, StringComparison.Ordinal);
            }
            else
            {
                start = value.IndexOf("${", start + 2, StringComparison.Ordinal);
            }
        }
        return expanded.Append(value, copied, value.Length - copied).ToString();
    }
}
