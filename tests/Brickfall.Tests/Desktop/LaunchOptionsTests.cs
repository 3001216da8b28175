/*
 * Checks how command lines become LaunchOptions, and which options may be combined. Parse returns
 * the options with a null error, or null with a message naming the bad argument. Conflicts are a
 * second step: a tour or replay line that mixes incompatible options still parses, and only
 * TourConflict or ReplayConflict then gives the reason, or null when there is none. The tests pass
 * argument arrays straight to Parse, so no program is started.
 */
using Brickfall.Desktop.Host.Launch;
using Brickfall.Engine.Platform.Device;

namespace Brickfall.Tests.Desktop;

public class LaunchOptionsTests
{
    [Fact]
    public void EveryOptionIsRead()
    {
        // Some values change on the way: "de" becomes "DE", and "80,40" is split into 80 for the
        // top and 40 for the bottom. The "-7" after --seed must be read as its value although it
        // starts with a dash.
        var options = LaunchOptions.Parse(
            ["--frames", "120", "--screenshot", "shot.png", "--prefs", "p.json", "--country", "de", "--language", "German",
             "--safe-area", "80,40", "--seed", "-7", "--scene", "Showcase", "--headless", "--ad-fill", "NoFill", "--autoplay", "--levels", "30"], out var error);

        Assert.Null(error);
        // The whole object is compared, so an option missing from this list must have kept its
        // default.
        Assert.Equal(new LaunchOptions
        {
            Frames = 120,
            ScreenshotPath = "shot.png",
            PreferencesPath = "p.json",
            Device = new DeviceOptions { Country = "DE", Language = "German", SafeAreaTop = 80, SafeAreaBottom = 40 },
            Seed = -7,
            Scene = "Showcase",
            Headless = true,
            AdFill = Brickfall.Ads.Sdk.AdNetworkFill.NoFill,
            Autoplay = true,
            Levels = 30,
        }, options);
    }

    [Fact]
    public void ScriptedTapsAndTheDebugPanelFrameAreRead()
    {
        // A repeated --tap adds to the list instead of replacing the earlier one, even with
        // another option in between. "270,540@60" becomes ScriptedTap(270, 540, 60), and the taps
        // keep the order of the line.
        var options = LaunchOptions.Parse(["--tap", "270,540@60", "--debug-panel", "90", "--tap", "10,20@100"], out var error);

        Assert.Null(error);
        Assert.Equal(90, options!.DebugPanelFrame);
        Assert.Equal([new ScriptedTap(270, 540, 60), new ScriptedTap(10, 20, 100)], options.Taps);
    }

    /// <summary>
    /// The rows cover values that are out of range ("0" frames), of the wrong form ("10@20,5"),
    /// blank or unusable as a path, and an unknown option name. "--ad-fill 1" matters because
    /// .NET's enum parsing accepts numbers, while here only a name will do.
    /// </summary>
    [Theory]
    [InlineData("--frames", "0", "--frames: '0' is not a valid value")]
    [InlineData("--frames", "ten", "--frames: 'ten' is not a valid value")]
    [InlineData("--country", "Germany", "--country: 'Germany' is not a valid value")]
    [InlineData("--safe-area", "80", "--safe-area: '80' is not a valid value")]
    [InlineData("--seed", "1.5", "--seed: '1.5' is not a valid value")]
    [InlineData("--ad-fill", "sometimes", "--ad-fill: 'sometimes' is not a valid value")]
    [InlineData("--ad-fill", "1", "--ad-fill: '1' is not a valid value")]
    [InlineData("--levels", "0", "--levels: '0' is not a valid value")]
    [InlineData("--levels", "-3", "--levels: '-3' is not a valid value")]
    [InlineData("--colour", "red", "unknown option '--colour'")]
    [InlineData("--prefs", "", "--prefs: '' is not a file path")]
    [InlineData("--prefs", "  ", "--prefs: '  ' is not a file path")]
    [InlineData("--screenshot", "", "--screenshot: '' is not a file path")]
    [InlineData("--screenshot", "a\0b", "--screenshot: 'a\0b' is not a file path")]
    [InlineData("--debug-panel", "0", "--debug-panel: '0' is not a valid value")]
    [InlineData("--tap", "10,20", "--tap: '10,20' is not a valid value")]
    [InlineData("--tap", "10@20,5", "--tap: '10@20,5' is not a valid value")]
    [InlineData("--tap", "-1,20@5", "--tap: '-1,20@5' is not a valid value")]
    [InlineData("--replay", "", "--replay: '' is not a file path")]
    [InlineData("--replay-dir", " ", "--replay-dir: ' ' is not a file path")]
    public void ABadArgumentIsRefusedWithTheReason(string name, string value, string expected)
    {
        // A refusal has two halves, null options and the exact message, and both are checked.
        Assert.Null(LaunchOptions.Parse([name, value], out var error));
        Assert.Equal(expected, error);
    }

    [Theory]
    [InlineData(null, 1)]
    [InlineData(42, 42)]
    public void TheBotIsSeededByTheRunsSeedOrByOne(int? seed, int expected)
    {
        // Without a seed the bot gets 1, so an unseeded run can still be repeated; a given seed
        // such as 42 is passed on unchanged.
        var options = new LaunchOptions { Autoplay = true, Levels = 5, Seed = seed }.ToAutoplayOptions();

        Assert.Equal(expected, options.Seed);
        Assert.Equal(5, options.Levels);
    }

    [Theory]
    [InlineData("--seed 3 --language French --safe-area 80,40", null)]
    [InlineData("--prefs p.json", "--prefs")]
    [InlineData("--country DE", "--country")]
    [InlineData("--scene Physics", "--scene")]
    [InlineData("--ad-fill nofill", "--ad-fill")]
    [InlineData("--autoplay", "--autoplay")]
    [InlineData("--levels 3", "--levels")]
    [InlineData("--frames 100", "--frames")]
    [InlineData("--tap 1,2@3", "--tap")]
    [InlineData("--headless", "headless")]
    public void ATourTakesTheRunsSeedLanguageAndSafeAreaAndRefusesWhatItChoosesForItsPhases(string more, string? refused)
    {
        // The row's text is split at spaces and appended to the tour's own arguments, so "--levels
        // 3" becomes two arguments and a value in these rows cannot contain a space.
        var tour = LaunchOptions.Parse(["--tour", "pictures", .. more.Split(' ')], out var error)!;

        // The conflicting rows have to parse without an error too; the refusal comes from
        // TourConflict below.
        Assert.Null(error);
        Assert.Equal("pictures", tour.TourFolder);
        if (refused is null)
            Assert.Null(tour.TourConflict());
        else
            Assert.Contains(refused, tour.TourConflict(), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("--replay r.bfreplay --headless --country DE --frames 900", null)]
    [InlineData("--replay-dir replays --language French", null)]
    [InlineData("--replay r.bfreplay --replay-dir replays", "one replay or one folder")]
    [InlineData("--replay r.bfreplay --seed 3", "--seed")]
    [InlineData("--replay r.bfreplay --prefs p.json", "--prefs")]
    [InlineData("--replay-dir replays --autoplay", "--autoplay")]
    [InlineData("--replay r.bfreplay --scene Physics", "--scene")]
    [InlineData("--replay r.bfreplay --tour pictures", "--tour")]
    [InlineData("--replay r.bfreplay --tap 1,2@3", "--tap")]
    public void AReplaySetsItsOwnLevelSeedAndPreferencesAndRefusesOptionsThatWouldChangeThem(string line, string? refused)
    {
        // The line is split at spaces, as a shell would do for these simple values. Parsing has to
        // succeed even for conflicting rows, because the replay rules are applied by
        // ReplayConflict.
        var options = LaunchOptions.Parse(line.Split(' '), out var error)!;

        Assert.Null(error);
        if (refused is null)
            Assert.Null(options.ReplayConflict());
        else
            Assert.Contains(refused, options.ReplayConflict(), StringComparison.Ordinal);
    }

    [Fact]
    public void AnOptionWithoutItsValueIsRefused()
    {
        // The option is the last argument, so there is nothing left to take as its value.
        Assert.Null(LaunchOptions.Parse(["--prefs"], out var error));
        Assert.Equal("--prefs needs a value", error);
    }
}
