/*
 * Starts the whole game headless and checks which language and texts it ends up with. One test
 * shares a preferences file between two runs with different device languages; the other puts a
 * malformed German text into a copy of the content.
 */
using Brickfall.Engine.Platform.Device;
using Brickfall.Hosting;

namespace Brickfall.Tests.Ui.Localization;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other, which keeps these game
/// runs apart.
/// </summary>
[Collection(ProcessWideStateCollection.Name)]
public sealed class LocalizationInTheGameTests
{
    [Fact]
    public void TheFirstRunTakesTheDevicesLanguageAndLaterRunsKeepIt()
    {
        using var preferences = new PreferencesFile();
        // The block disposes the first run before the second opens the same file; the stored
        // German must then beat the French device.
        using (var first = Start(preferences.FilePath, "German"))
        {
            first.RunFrames(1);
            Assert.Equal("Einstellungen", first.Contexts.app.localization.value.SettingsTitle);
        }

        using var game = Start(preferences.FilePath, "French");
        game.RunFrames(1);

        Assert.Equal("German", game.Contexts.app.language.Value);
        Assert.Equal("Einstellungen", game.Contexts.app.localization.value.SettingsTitle);
    }

    [Fact]
    public void AMalformedLanguageTextIsLoggedAndTheGameStartsOnTheBaseTexts()
    {
        // The second line lacks an equals sign, which rejects the whole text, so even the valid
        // German title is not used.
        using var content = new ContentCopy().Write("German.txt", "Settings.Title = Einstellungen\nthis line has no separator\n");
        using var game = HeadlessGame.Start(new HeadlessOptions { Device = new DeviceOptions { Country = "US", Language = "German" }, ContentRoot = content.Root });

        game.UntilGameInitialized();

        Assert.Equal("Settings", game.Contexts.app.localization.value.SettingsTitle);
        Assert.Contains(game.Log, line => line.StartsWith("[ERROR]", StringComparison.Ordinal) && line.Contains("\"German\"", StringComparison.Ordinal));
    }

    private static HeadlessGame Start(string preferencesPath, string deviceLanguage) =>
        HeadlessGame.Start(new HeadlessOptions { Device = new DeviceOptions { Country = "US", Language = deviceLanguage }, PreferencesPath = preferencesPath });
}
