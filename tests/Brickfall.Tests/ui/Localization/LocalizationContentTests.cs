/*
 * Checks the language texts in the real content folder against the code that reads them. The base
 * text must cover each key in LocalizationKeys.All, and a translation may hold only keys that the
 * base has. The language cases are collected from the content itself, so adding a text for a
 * listed language brings it under test without a change here.
 */
using Brickfall.Engine.Hosting;
using Brickfall.Engine.Platform.Device;
using Brickfall.Engine.Resources;
using Brickfall.Ui.Localisation;

namespace Brickfall.Tests.Ui.Localization;

public sealed class LocalizationContentTests
{
    /// <summary>
    /// Shared by the case list and the tests; a missing content folder makes the type initializer
    /// throw, which fails the tests instead of skipping them.
    /// </summary>
    private static readonly ResourceTree _content = new(ContentLocator.Find() ?? throw new DirectoryNotFoundException("No content folder was found."));

    public static TheoryData<string> Languages()
    {
        var languages = new TheoryData<string>();
        // Names without a text are left out, because the theory parses what it loads and cannot
        // take null.
        foreach (var name in SystemLanguages.Names)
        {
            if (_content.LoadText(name) is not null)
                languages.Add(name);
        }
        return languages;
    }

    [Fact]
    public void TheBaseTextHasEveryKeyTheGameReadsWithAText()
    {
        var table = LocalizationText.Parse(_content.LoadText(UpdateLocalizationSystem.BaseResource)!);

        foreach (var key in LocalizationKeys.All)
            Assert.False(string.IsNullOrWhiteSpace(table.GetValueOrDefault(key)), "the base text should give \"" + key + "\" a text");
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void EveryLanguageTextIsWellFormedAndOnlyTranslatesKeysOfTheBase(string language)
    {
        var baseTable = LocalizationText.Parse(_content.LoadText(UpdateLocalizationSystem.BaseResource)!);
        var table = LocalizationText.Parse(_content.LoadText(language)!);

        // An empty table would pass the loop below without checking anything.
        Assert.NotEmpty(table);
        foreach (var key in table.Keys)
            Assert.True(baseTable.ContainsKey(key), language + " translates \"" + key + "\", which the base text does not have");
    }

    [Theory]
    [InlineData("German", "Einstellungen")]
    [InlineData("French", "Réglages")]
    [InlineData("Spanish", "Ajustes")]
    [InlineData("English", "Settings")]
    public void TheAuthoredLanguagesTranslateOverTheBase(string language, string settingsTitle)
    {
        var localization = new Brickfall.Ui.Localisation.Localization(_content.LoadText(UpdateLocalizationSystem.BaseResource)!, _content.LoadText(language));

        Assert.Equal(settingsTitle, localization.SettingsTitle);
        // "Brickfall" has 9 characters, so the slice compares just the start, where the product
        // name must stand in each translation.
        Assert.Equal("Brickfall", localization.GdprText("Brickfall")[..9]);
    }
}
