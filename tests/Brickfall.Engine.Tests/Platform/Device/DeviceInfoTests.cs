/*
 * Checks how device facts are derived from the system locale, from options and from simulated
 * screen insets. The locale is passed in as text and the environment is replaced by a lookup
 * function, so the results do not depend on the machine. Log lines go to a recorder, which lets
 * the tests tell an accepted override from a rejected one.
 */
using Brickfall.Engine.Logging;
using Brickfall.Engine.Platform.Device;

namespace Brickfall.Engine.Tests.Platform.Device;

public sealed class DeviceInfoTests
{
    private readonly LogFacility _logging = new();
    private readonly LogRecorder _log = new();

    /// <summary>
    /// xUnit makes a new instance for each test case, so the recorder starts empty.
    /// </summary>
    public DeviceInfoTests()
    {
        _logging.AddSink(_log);
    }

    /// <summary>
    /// Encoding and modifier suffixes are dropped and a script such as Hant is skipped. A numeric
    /// region, or none, gives an empty code.
    /// </summary>
    [Theory]
    [InlineData("de_DE.UTF-8", "DE")]
    [InlineData("en-US", "US")]
    [InlineData("zh-Hant-TW", "TW")]
    [InlineData("sr_RS@latin", "RS")]
    [InlineData("es-419", "")]
    [InlineData("fr", "")]
    [InlineData("C.UTF-8", "")]
    public void TheCountryComesFromTheRegionOfTheSystemLocale(string locale, string expected)
    {
        var device = DeviceInfo.Create(new DeviceOptions(), locale, _logging);

        Assert.Equal(expected, device.CountryCode);
    }

    [Fact]
    public void OverridesOfCountryAndLanguageWinOverTheSystemLocale()
    {
        var device = DeviceInfo.Create(new DeviceOptions { Country = "at", Language = "french" }, "en_US.UTF-8", _logging);

        // Overrides are matched without regard to case and stored in their normal form.
        Assert.Equal("AT", device.CountryCode);
        Assert.Equal("French", device.SystemLanguage);
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void ABadOverrideIsLoggedAndTheSystemValueKept()
    {
        var device = DeviceInfo.Create(new DeviceOptions { Country = "Germany", Language = "Elvish" }, "en_US", _logging);

        Assert.Equal("US", device.CountryCode);
        Assert.Equal("English", device.SystemLanguage);
        // One error for each rejected override.
        Assert.Equal(2, _log.Entries.Count(entry => entry.Level == LogLevel.Error));
    }

    [Fact]
    public void TheSafeAreaLeavesOutTheSimulatedInsets()
    {
        var device = DeviceInfo.Create(
            new DeviceOptions { ScreenWidth = 1080, ScreenHeight = 2340, SafeAreaTop = 100, SafeAreaBottom = 40 }, "", _logging);

        var safe = device.SafeArea;

        // The origin is at the bottom, so y is the bottom inset, 40, and the height is 2340 − 100
        // − 40 = 2200.
        Assert.Equal(new ScreenRect(0, 40, 1080, 2200), safe);
        Assert.Equal(100, device.ScreenHeight - (int)safe.YMax);
        Assert.Equal(40, (int)safe.YMin);
    }

    [Fact]
    public void InsetsTallerThanTheScreenLeaveAnEmptySafeAreaNotANegativeOne()
    {
        var device = new DeviceInfo(540, 960, "", SystemLanguages.Unknown);

        // Together 1400 on a screen 960 high; the height stops at 0 instead of −440.
        device.SetSimulatedInsets(700, 700);

        Assert.Equal(0, device.SafeArea.Height);
        Assert.True(device.SafeArea.YMax <= device.ScreenHeight);
    }

    [Theory]
    [InlineData("100,40", true, 100, 40)]
    [InlineData(" 0 , 12 ", true, 0, 12)]
    [InlineData("100", false, 0, 0)]
    [InlineData("-5,10", false, 0, 0)]
    [InlineData("1,2,3", false, 0, 0)]
    [InlineData("a,b", false, 0, 0)]
    public void TheSafeAreaOptionReadsTwoPixelCounts(string text, bool valid, int top, int bottom)
    {
        Assert.Equal(valid, DeviceOptions.TryParseSafeArea(text, out var parsedTop, out var parsedBottom));
        // The parsed counts are compared only when parsing succeeds.
        if (valid)
            Assert.Equal((top, bottom), (parsedTop, parsedBottom));
    }

    [Fact]
    public void TheSystemLocaleIsTakenFromTheFirstSetLocaleVariable()
    {
        var variables = new Dictionary<string, string> { ["LC_MESSAGES"] = "fi_FI.UTF-8", ["LANG"] = "en_US.UTF-8" };

        // The lookup gives null for a variable that is not set; LC_MESSAGES comes before LANG.
        var locale = SystemLocale.Read(name => variables.GetValueOrDefault(name));

        Assert.Equal("fi_FI.UTF-8", locale);
    }
}
