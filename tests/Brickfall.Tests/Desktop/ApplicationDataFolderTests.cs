/*
 * Checks where the game's data folder lies on each desktop system and when it comes into being.
 * Resolve gets its environment as arguments, so every system's rule can be tested on any machine;
 * the later tests use unique temporary homes to show that resolving creates nothing and that the
 * first stored setting does.
 */
using Brickfall.Desktop.Platform;

namespace Brickfall.Tests.Desktop;

public sealed class ApplicationDataFolderTests
{
    /// <summary>
    /// On Linux an absolute XDG_CONFIG_HOME wins; a null, empty or relative one falls back to
    /// .config under the home. macOS ignores the variable, and Windows uses only the roaming
    /// folder. Where the needed base is empty the result is null, even if Windows has a home.
    /// </summary>
    [Theory]
    [InlineData(DesktopSystem.Linux, "/home/ana/.xdg", "/home/ana", null, "/home/ana/.xdg/Brickfall")]
    [InlineData(DesktopSystem.Linux, null, "/home/ana", null, "/home/ana/.config/Brickfall")]
    [InlineData(DesktopSystem.Linux, "", "/home/ana", null, "/home/ana/.config/Brickfall")]
    [InlineData(DesktopSystem.Linux, "relative/config", "/home/ana", null, "/home/ana/.config/Brickfall")]
    [InlineData(DesktopSystem.Linux, null, "", null, null)]
    [InlineData(DesktopSystem.MacOS, "/ignored", "/Users/ana", null, "/Users/ana/Library/Application Support/Brickfall")]
    [InlineData(DesktopSystem.Windows, null, "C:/Users/ana", "C:/Users/ana/AppData/Roaming", "C:/Users/ana/AppData/Roaming/Brickfall")]
    [InlineData(DesktopSystem.Windows, null, "C:/Users/ana", "", null)]
    public void EachSystemKeepsTheGamesDataInItsOwnPlace(DesktopSystem system, string? xdg, string? home, string? roaming, string? expected)
    {
        var folder = ApplicationDataFolder.Resolve(system, name => name == "XDG_CONFIG_HOME" ? xdg : null, home, roaming);

        // Path.Combine uses the separator of the machine running the test, so both kinds are
        // brought to '/' first.
        Assert.Equal(expected, folder?.Replace('\\', '/'));
    }

    [Fact]
    public void AHomeWithoutAConfigFolderYetStillGetsAPlaceForTheSettings()
    {
        var home = Path.Combine(Path.GetTempPath(), "brickfall-home-" + Guid.NewGuid().ToString("N"));

        var folder = ApplicationDataFolder.Resolve(DesktopSystem.Linux, _ => null, home, null);

        Assert.Equal(Path.Combine(home, ".config", "Brickfall"), folder);
        // Resolving only computes a path; the home must still be absent afterwards.
        Assert.False(Directory.Exists(home));
    }

    [Fact]
    public void TheFirstSettingWrittenCreatesTheFoldersOfAHomeThatHasNoneYet()
    {
        var home = Path.Combine(Path.GetTempPath(), "brickfall-home-" + Guid.NewGuid().ToString("N"));
        try
        {
            var folder = ApplicationDataFolder.Resolve(DesktopSystem.Linux, _ => null, home, null)!;
            var store = Brickfall.Engine.Platform.Preferences.PreferenceStore.Open(Path.Combine(folder, "prefs.json"), new Brickfall.Engine.Logging.LogFacility());

            // No save call follows, so this write alone has to create the missing folders and the
            // file.
            store.SetInt("HighestLevel", 3);

            Assert.True(File.Exists(Path.Combine(home, ".config", "Brickfall", "prefs.json")), "the settings file and its folders exist after the first write");
        }
        finally
        {
            // The home may not exist if the test failed before the write, and deleting a missing
            // folder would throw and hide that failure.
            if (Directory.Exists(home))
                Directory.Delete(home, recursive: true);
        }
    }
}
