/*
 * Drives LocalizationSystems directly, without a game, over in-memory preferences, a temporary
 * text folder and a recorded log. Initialize decides the language, and Execute builds the texts
 * and stores the language. Tests therefore write their texts and preferences first, then call
 * Create, Initialize and Execute in that order, and read the result from the contexts, the
 * preferences and the log.
 */
using Brickfall.Engine.Logging;
using Brickfall.Engine.Platform.Preferences;
using Brickfall.Ui.Localisation;

namespace Brickfall.Tests.Ui.Localization;

public sealed class LocalizationSystemsTests : IDisposable
{
    /// <summary>
    /// Preference key under which the systems look for the stored language and write it back; a
    /// differing value here would make the stored cases fall through to the device language.
    /// </summary>
    private const string Key = "Zolvik.Localization.Language";
    /// <summary>
    /// Two keys, while the translations here mostly give just the title, so the sound caption shows
    /// whether the base still fills the gaps.
    /// </summary>
    private const string Base = "Settings.Title = Settings\nSettings.SoundButton = Sound";

    /// <summary>
    /// xUnit creates a new instance for each test case, so contexts, preferences, log and folder
    /// start empty every time.
    /// </summary>
    private readonly Contexts _contexts = new();
    private readonly PreferenceStore _preferences = PreferenceStore.InMemory();
    private readonly LogFacility _logging = new();
    private readonly LogRecorder _log = new();
    private readonly TextFolder _texts = new();

    public LocalizationSystemsTests()
    {
        _logging.AddSink(_log);
    }

    public void Dispose() => _texts.Dispose();

    /// <summary>
    /// A null stored value stands for a first run. "Unknown" is stored in the last case and still
    /// beats the device's English, so a stored name is taken as it is. No texts are written, which
    /// is why only the language is checked.
    /// </summary>
    [Theory]
    [InlineData(null, "German", "German")]
    [InlineData("French", "German", "French")]
    [InlineData("Unknown", "English", "Unknown")]
    public void TheStoredLanguageWinsOverTheDevicesAndIsWrittenBack(string? stored, string device, string expected)
    {
        if (stored is not null)
            _preferences.SetString(Key, stored);
        var systems = Create(device);

        systems.Initialize();
        Assert.Equal(expected, _contexts.app.language.Value);

        systems.Execute();
        // The fallback differs from every expected language, so a missing write cannot pass as a
        // stored value.
        Assert.Equal(expected, _preferences.GetString(Key, "nothing stored"));
    }

    [Fact]
    public void TheFirstExecuteBuildsTheTextsOfTheLanguageOverTheBase()
    {
        _texts.With("base", Base).With("German", "Settings.Title = Einstellungen");
        var systems = Create("German");

        systems.Initialize();
        Assert.False(_contexts.app.hasLocalization, "the texts are built in the first execute, not at initialise");
        systems.Execute();

        var localization = _contexts.app.localization.value;
        Assert.Equal("Einstellungen", localization.SettingsTitle);
        Assert.Equal("Sound", localization.SettingsSoundButton);
        // An empty log shows that a key missing from the translation, here the sound caption, is
        // filled from the base without a message.
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void ATextThatIsNotUtf8IsUsedWithAWarningNamingIt()
    {
        _texts.With("base", Base);
        // Written as bytes because With would encode the text properly. 0xE9 opens a three-byte
        // UTF-8 sequence, but the "l" after it is no continuation byte, so decoding gives one
        // U+FFFD and goes on. The folder must exist already, which the With call above ensures.
        File.WriteAllBytes(Path.Combine(_texts.Root, "German.txt"), [.. "Settings.Title = Einst"u8, 0xE9, .. "llungen"u8]);
        var systems = Create("German");

        systems.Initialize();
        systems.Execute();

        Assert.Equal("Einst\uFFFDllungen", _contexts.app.localization.value.SettingsTitle);
        var warning = Assert.Single(_log.Lines);
        Assert.StartsWith("[WARN]", warning, StringComparison.Ordinal);
        Assert.Contains("\"German\" is damaged: it is not valid UTF-8", warning, StringComparison.Ordinal);
    }

    [Fact]
    public void ALanguageWithoutATextUsesTheBaseTextsQuietly()
    {
        _texts.With("base", Base);
        var systems = Create("Thai");

        systems.Initialize();
        systems.Execute();

        Assert.Equal("Settings", _contexts.app.localization.value.SettingsTitle);
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void AMalformedLanguageTextIsReportedAndTheBaseTextsAreUsed()
    {
        _texts.With("base", Base).With("German", "Settings.Title = Einstellungen\nSettings.SoundButton Ton");
        var systems = Create("German");

        systems.Initialize();
        systems.Execute();

        Assert.Equal("Settings", _contexts.app.localization.value.SettingsTitle);
        var error = Assert.Single(_log.Lines);
        Assert.StartsWith("[ERROR] ", error, StringComparison.Ordinal);
        Assert.Contains("\"German\"", error, StringComparison.Ordinal);
        Assert.Contains("line 2", error, StringComparison.Ordinal);
    }

    /// <summary>
    /// The first case has a valid title before the broken line, the second has no base file. Both
    /// leave no base table, so a key that German lacks comes back as the key itself.
    /// </summary>
    [Theory]
    [InlineData("Settings.Title = Settings\nbroken")]
    [InlineData(null)]
    public void ABrokenOrMissingBaseTextIsReportedAndTheLanguageTextStillServes(string? baseText)
    {
        if (baseText is not null)
            _texts.With("base", baseText);
        _texts.With("German", "Settings.Title = Einstellungen");
        var systems = Create("German");

        systems.Initialize();
        systems.Execute();

        var localization = _contexts.app.localization.value;
        Assert.Equal("Einstellungen", localization.SettingsTitle);
        Assert.Equal("Settings.SoundButton", localization.SettingsSoundButton);
        // Assert.Single also makes sure that the base problem is reported once and the German text
        // adds no message.
        Assert.Contains("\"base\"", Assert.Single(_log.Lines), StringComparison.Ordinal);
    }

    [Fact]
    public void ReplacingTheLanguageRebuildsTheTextsAndStoresTheNewLanguage()
    {
        _texts.With("base", Base).With("German", "Settings.Title = Einstellungen").With("French", "Settings.Title = Réglages");
        var systems = Create("German");
        systems.Initialize();
        systems.Execute();

        // Replacing the component changes no texts by itself; the Execute that follows rebuilds
        // them and writes the preference.
        _contexts.app.ReplaceLanguage("French");
        systems.Execute();

        Assert.Equal("Réglages", _contexts.app.localization.value.SettingsTitle);
        Assert.Equal("French", _preferences.GetString(Key));
    }

    /// <summary>
    /// Resources indexes the folder at this call, so texts written after Create would not be found.
    /// </summary>
    private LocalizationSystems Create(string deviceLanguage) =>
        new(_contexts, _preferences, deviceLanguage, _texts.Resources(), _logging);
}
