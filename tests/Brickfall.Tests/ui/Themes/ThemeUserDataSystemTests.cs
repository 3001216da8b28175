/*
 * Checks that the system picks the theme from the stored id in Initialize and writes the current
 * id back in Execute. The constructor registers both themes as app entities before it builds the
 * system over the same contexts and in-memory preferences. The test framework makes a new instance
 * for each case, so no stored id carries over.
 */
using Brickfall.Engine.Logging;
using Brickfall.Engine.Platform.Preferences;
using Brickfall.Ui.Themes;

namespace Brickfall.Tests.Ui.Themes;

public sealed class ThemeUserDataSystemTests
{
    private const string Key = "Zolvik.Theme.Id";

    private readonly Contexts _contexts = new();
    private readonly PreferenceStore _preferences = PreferenceStore.InMemory();
    private readonly ThemeUserDataSystem _system;

    public ThemeUserDataSystemTests()
    {
        _contexts.app.CreateEntity().AddTheme(ThemeContent.Default.Id, ThemeContent.Default);
        _contexts.app.CreateEntity().AddTheme(ThemeContent.Dark.Id, ThemeContent.Dark);
        _system = new ThemeUserDataSystem(_contexts, _preferences, new LogFacility());
    }

    /// <summary>
    /// "Neon" matches no registered theme, and "dark" differs from "Dark" only in case, so the
    /// lookup must be case-sensitive.
    /// </summary>
    [Theory]
    [InlineData(null, "Default")]
    [InlineData("Dark", "Dark")]
    [InlineData("Default", "Default")]
    [InlineData("Neon", "Default")]
    [InlineData("dark", "Default")]
    public void TheStoredIdChoosesTheThemeAndAnUnknownOneFallsBackToDefaultWhichIsWrittenBack(string? stored, string expected)
    {
        if (stored is not null)
            _preferences.SetString(Key, stored);

        _system.Initialize();
        Assert.Equal(expected, _contexts.config.theme.Id);

        _system.Execute();
        Assert.Equal(expected, _preferences.GetString(Key, "nothing stored"));
    }

    [Fact]
    public void ChangingTheThemeWritesItsIdBack()
    {
        // This first round gets the initial write done, so the checks below see only the effect of
        // replacing the theme.
        _system.Initialize();
        _system.Execute();

        _contexts.config.ReplaceThemeConfig(ThemeContent.Dark);
        _system.Execute();
        Assert.Equal("Dark", _preferences.GetString(Key));

        _contexts.config.ReplaceThemeConfig(ThemeContent.Default);
        _system.Execute();
        Assert.Equal("Default", _preferences.GetString(Key));
    }
}
