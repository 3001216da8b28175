/*
 * Tests the saved highest level, which is read from and written to the preference store, with a
 * recorder catching what the service logs.
 */
using Brickfall.Engine.Logging;
using Brickfall.Engine.Platform.Device;
using Brickfall.Engine.Platform.Preferences;
using Brickfall.Hosting;
using Brickfall.Services.Settings;

namespace Brickfall.Tests.Services.Settings;

/// <summary>
/// The last test replaces the static service instance, and xUnit does not run tests of one
/// collection side by side.
/// </summary>
[Collection(ProcessWideStateCollection.Name)]
public sealed class SavegameServiceTests
{
    private readonly PreferenceStore _preferences = PreferenceStore.InMemory();
    private readonly LogFacility _logging = new();
    private readonly LogRecorder _log = new();

    public SavegameServiceTests()
    {
        _logging.AddSink(_log);
    }

    [Fact]
    public void TheHighestLevelFollowsTheLevelLastStartedAlsoWhenItIsLower()
    {
        var savegame = new SavegameService(_preferences, _logging);
        Assert.Equal(0, savegame.HighestLevel);

        savegame.HighestLevel = 7;
        Assert.Equal(7, _preferences.GetInt("HighestLevel", -1));

        // Going from 7 down to 0 must be stored as well: the setter keeps the last value given,
        // not the maximum.
        savegame.HighestLevel = 0;
        Assert.Equal(0, savegame.HighestLevel);
        Assert.Equal(0, _preferences.GetInt("HighestLevel", -1));
    }

    [Fact]
    public void AStoredNegativeLevelReadsAsTheFirstLevelWithAnError()
    {
        _preferences.SetInt("HighestLevel", -4);

        var level = new SavegameService(_preferences, _logging).HighestLevel;

        Assert.Equal(0, level);
        // One read of a bad value logs one error, which names the value found.
        var entry = Assert.Single(_log.Entries);
        Assert.Equal(LogLevel.Error, entry.Level);
        Assert.Contains("-4", entry.Line);
    }

    [Fact]
    public void TheApplicationRootSetsTheInstanceOverTheRunsPreferences()
    {
        using var game = HeadlessGame.Start(new HeadlessOptions { Device = new DeviceOptions { Country = "US" } });

        // The level is set after the start, so the instance must read through to the run's store
        // and not hold a copy from startup.
        game.Platform.Preferences.SetInt("HighestLevel", 5);

        Assert.Equal(5, SavegameService.Instance.HighestLevel);
    }
}
