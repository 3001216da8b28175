/*
 * Checks how a parsed locale tag becomes the English name of its language, and how a language name
 * given as text is matched to the same list of names. The first path runs from LocaleTag.Parse
 * into SystemLanguages.FromLocale, the second goes through SystemLanguages.TryGetName.
 * SystemLanguages.Names ties the two together: FromLocale may give no name outside it.
 */
using Brickfall.Engine.Platform.Device;

namespace Brickfall.Engine.Tests.Platform.Device;

public sealed class SystemLanguagesTests
{
    /// <summary>
    /// Encoding and modifier tails do not change the result, and old or variant codes share a name:
    /// "iw" and "he" give Hebrew, "nb" and "nn" give Norwegian. For Chinese the script wins over
    /// the region, so "zh-Hans-HK" is simplified, while a bare "zh" stays "Chinese".
    /// </summary>
    [Theory]
    [InlineData("de_DE.UTF-8", "German")]
    [InlineData("en-US", "English")]
    [InlineData("pt_BR", "Portuguese")]
    [InlineData("nb_NO.UTF-8", "Norwegian")]
    [InlineData("nn", "Norwegian")]
    [InlineData("he_IL", "Hebrew")]
    [InlineData("iw", "Hebrew")]
    [InlineData("sr_RS@latin", "SerboCroatian")]
    [InlineData("hr-HR", "SerboCroatian")]
    [InlineData("fo_FO", "Faroese")]
    [InlineData("eu_ES", "Basque")]
    [InlineData("zh_CN.UTF-8", "ChineseSimplified")]
    [InlineData("zh-Hans-HK", "ChineseSimplified")]
    [InlineData("zh_TW", "ChineseTraditional")]
    [InlineData("zh-Hant", "ChineseTraditional")]
    [InlineData("zh", "Chinese")]
    [InlineData("ga_IE", "Unknown")]
    [InlineData("C.UTF-8", "Unknown")]
    [InlineData("POSIX", "Unknown")]
    [InlineData("", "Unknown")]
    public void ALocaleGivesTheEnglishNameOfItsLanguage(string locale, string expected)
    {
        Assert.Equal(expected, SystemLanguages.FromLocale(LocaleTag.Parse(locale)));
    }

    [Fact]
    public void EveryListedLanguageIsReachedFromSomeLocaleAndNoOtherNameIsGiven()
    {
        string[] samples = ["af", "ar", "eu", "be", "bg", "ca", "cs", "da", "nl", "en", "et", "fo", "fi", "fr", "de", "el",
            "he", "hu", "is", "id", "it", "ja", "ko", "lv", "lt", "no", "pl", "pt", "ro", "ru", "sr", "sk", "sl", "es",
            "sv", "th", "tr", "uk", "vi", "zh", "zh_CN", "zh_TW", "xx"];

        var names = samples.Select(code => SystemLanguages.FromLocale(LocaleTag.Parse(code))).ToHashSet(StringComparer.Ordinal);

        // Assert.Subset takes the larger set first, so this says that FromLocale gave no unlisted
        // name. With the equal counts below, the two sets are the same, so a language added to
        // Names needs a sample code above.
        Assert.Subset(SystemLanguages.Names.ToHashSet(StringComparer.Ordinal), names);
        Assert.Equal(SystemLanguages.Names.Count, names.Count);
    }

    [Theory]
    [InlineData("german", "German")]
    [InlineData(" SERBOCROATIAN ", "SerboCroatian")]
    [InlineData("ChineseTraditional", "ChineseTraditional")]
    public void ALanguageOverrideIsMatchedToItsListedNameIgnoringCase(string text, string expected)
    {
        // Surrounding spaces are dropped as well as case, and the name handed back has the listed
        // spelling, not the caller's.
        Assert.True(SystemLanguages.TryGetName(text, out var name));
        Assert.Equal(expected, name);
    }

    [Fact]
    public void ALanguageNameNotInTheListIsRefused()
    {
        Assert.False(SystemLanguages.TryGetName("Klingon", out _));
    }
}
