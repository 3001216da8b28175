/*
 * Checks how a Localization answers from a base text and an optional language text. A lookup tries
 * the language table, then the base table, then returns the key. Placeholders are filled from the
 * table that holds the entry, in a single pass, and the named members add their own arguments.
 */
namespace Brickfall.Tests.Ui.Localization;

using Localization = Brickfall.Ui.Localisation.Localization;

public sealed class LocalizationTests
{
    /// <summary>
    /// Holds the awkward cases on purpose: a placeholder used twice, an unknown one, and a key
    /// "name" whose value is itself a placeholder.
    /// </summary>
    private const string Base = """
        Settings.Title = Settings
        Settings.SoundButton = Sound
        GameMenu.Level = Level ${level}
        MainMenu.Highscore = Best: ${highscore}
        Gdpr.Text = ${productName} asks, twice: ${productName}
        Greeting = Hello ${name}, ${unknown} and ${Settings.Title}
        name = ${Settings.Title}
        """;

    [Theory]
    [InlineData("Settings.Title", "Einstellungen")]
    [InlineData("Settings.SoundButton", "Sound")]
    [InlineData("No.Such.Key", "No.Such.Key")]
    public void TheLanguageTextWinsThenTheBaseTextThenTheKeyItself(string key, string expected)
    {
        var localization = new Localization(Base, "Settings.Title = Einstellungen");

        Assert.Equal(expected, localization[key]);
    }

    [Fact]
    public void APlaceholderTakesTheStoredValueOfItsKeyInTheSameTableAndAnUnknownOneStays()
    {
        var localization = new Localization(Base, null);

        // ${name} becomes the stored text of "name", which is "${Settings.Title}" and is not
        // expanded again, while the ${Settings.Title} written directly in the greeting becomes
        // "Settings".
        Assert.Equal("Hello ${Settings.Title}, ${unknown} and Settings", localization["Greeting"]);
    }

    [Fact]
    public void APlaceholderIsNotFilledFromTheOtherTable()
    {
        // Title exists in the base alone and Heading in the language alone, so the placeholder
        // finds nothing in its own table and stays.
        var localization = new Localization("Title = Base title", "Heading = ${Title}!");

        Assert.Equal("${Title}!", localization["Heading"]);
    }

    [Fact]
    public void TheLevelCaptionShowsTheLevelNumberUnlessTheTableDefinesALevelKey()
    {
        Assert.Equal("Level 7", new Localization(Base, null).GameMenuLevel(7));
        // The table's "level = ten" fills ${level} before the argument 7 can, so the number never
        // appears.
        Assert.Equal("Level ten", new Localization(Base + "\nlevel = ten", null).GameMenuLevel(7));
    }

    [Fact]
    public void TheNamedTextsFillInTheirArgumentsEverywhere()
    {
        var localization = new Localization(Base, null);

        Assert.Equal("Brickfall asks, twice: Brickfall", localization.GdprText("Brickfall"));
        Assert.Equal("Best: 12", localization.MainMenuHighscore("12"));
        Assert.Equal("Settings", localization.SettingsTitle);
        // The base text has no such key, so the property returns the key.
        Assert.Equal("LevelFail.Title", localization.LevelFailTitle);
    }

    [Fact]
    public void TheKeysAreThoseOfTheBaseText()
    {
        var localization = new Localization("A = 1\nB = 2", "B = zwei\nC = drei");

        // C is in the language text alone and is not listed. Sorting keeps the check independent
        // of the order in which keys are returned.
        Assert.Equal(["A", "B"], localization.Keys.Order(StringComparer.Ordinal));
    }
}
