/*
 * Specifies how command line arguments become launch options. Parse returns the options with a
 * null error, or null with a message that names the argument and the reason. The tests cover one
 * full command line, single bad arguments and an option whose value is missing.
 */
using Brickfall.Engine.Platform.Device;
using Brickfall.Hosting;

namespace Brickfall.Tests.Hosting;

public class LaunchOptionsTests
{
    [Fact]
    public void EveryOptionIsRead()
    {
        // The input differs from the result on purpose: "de" becomes "DE", "80,40" becomes top 80
        // and bottom 40, and "-7" is taken as the seed despite its leading dash.
        var options = LaunchOptions.Parse(
            ["--frames", "120", "--screenshot", "shot.png", "--prefs", "p.json", "--country", "de", "--language", "German",
             "--safe-area", "80,40", "--seed", "-7", "--scene", "Showcase", "--headless", "--ad-fill", "NoFill"], out var error);

        Assert.Null(error);
        // Comparing whole objects also catches an option that was parsed into the wrong property.
        Assert.Equal(new LaunchOptions
        {
            Frames = 120, ScreenshotPath = "shot.png", PreferencesPath = "p.json",
            Device = new DeviceOptions { Country = "DE", Language = "German", SafeAreaTop = 80, SafeAreaBottom = 40 }, Seed = -7, Scene = "Showcase", Headless = true,
            AdFill = Brickfall.Ads.Sdk.AdNetworkFill.NoFill,
        }, options);
    }

    /// <summary>
    /// Some values would pass a plain conversion and still be refused: "0" is a number but no valid
    /// frame count, and "1" would pass Enum.Parse but is not the name of a fill.
    /// </summary>
    [Theory]
    [InlineData("--frames", "0", "--frames: '0' is not a valid value")]
    [InlineData("--frames", "ten", "--frames: 'ten' is not a valid value")]
    [InlineData("--country", "Germany", "--country: 'Germany' is not a valid value")]
    [InlineData("--safe-area", "80", "--safe-area: '80' is not a valid value")]
    [InlineData("--seed", "1.5", "--seed: '1.5' is not a valid value")]
    [InlineData("--ad-fill", "sometimes", "--ad-fill: 'sometimes' is not a valid value")]
    [InlineData("--ad-fill", "1", "--ad-fill: '1' is not a valid value")]
    [InlineData("--colour", "red", "unknown option '--colour'")]
    [InlineData("--prefs", "", "--prefs: '' is not a file path")]
    [InlineData("--prefs", "  ", "--prefs: '  ' is not a file path")]
    [InlineData("--screenshot", "", "--screenshot: '' is not a file path")]
    [InlineData("--screenshot", "a\0b", "--screenshot: 'a\0b' is not a file path")]
    public void ABadArgumentIsRefusedWithTheReason(string name, string value, string expected)
    {
        Assert.Null(LaunchOptions.Parse([name, value], out var error));
        Assert.Equal(expected, error);
    }

    [Fact]
    public void AnOptionWithoutItsValueIsRefused()
    {
        Assert.Null(LaunchOptions.Parse(["--prefs"], out var error));
        Assert.Equal("--prefs needs a value", error);
    }
}
