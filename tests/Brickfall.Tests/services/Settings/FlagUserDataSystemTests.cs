/*
 * Tests the systems that keep a yes-or-no setting of the app context in step with an integer in
 * the preference store. Initialize reads the store into the flag and Execute writes the flag back.
 * The vibration and rating systems share a base type, so the helpers at the end choose key, system
 * and flag by Setting and one theory covers both.
 */
using Brickfall.Engine.Platform.Preferences;
using Brickfall.Services.Settings;

namespace Brickfall.Tests.Services.Settings;

public sealed class FlagUserDataSystemTests
{
    /// <summary>
    /// Public because it is a parameter type of a public test method.
    /// </summary>
    public enum Setting
    {
        Vibration,
        AppRating,
    }

    private readonly Contexts _contexts = new();
    private readonly PreferenceStore _preferences = PreferenceStore.InMemory();

    /// <summary>
    /// Only a stored 1 means on; 2 and -1 read as off. A missing key gives each setting its own
    /// default: vibration on, rating off.
    /// </summary>
    [Theory]
    [InlineData(Setting.Vibration, null, true)]
    [InlineData(Setting.Vibration, 1, true)]
    [InlineData(Setting.Vibration, 0, false)]
    [InlineData(Setting.Vibration, 2, false)]
    [InlineData(Setting.AppRating, null, false)]
    [InlineData(Setting.AppRating, 1, true)]
    [InlineData(Setting.AppRating, 0, false)]
    [InlineData(Setting.AppRating, -1, false)]
    public void InitialiseSetsTheFlagOnlyWhenTheStoredOrDefaultValueIsOne(Setting setting, int? stored, bool expected)
    {
        // A null row leaves the key out of the store, which is how the default gets tested.
        if (stored is { } value)
            _preferences.SetInt(KeyOf(setting), value);

        Create(setting).Initialize();

        Assert.Equal(expected, IsSet(setting));
    }

    [Fact]
    public void VibrationIsWrittenAsOnInTheFirstRunAndFollowsEverySwitch()
    {
        var system = Create(Setting.Vibration);
        system.Initialize();
        system.Execute();
        // The fallback of -1 is neither 0 nor 1, so a missing key cannot pass for a written value.
        Assert.Equal(1, _preferences.GetInt("Zolvik.Vibration.Enabled", -1));

        _contexts.app.isVibrationEnabled = false;
        system.Execute();
        Assert.Equal(0, _preferences.GetInt("Zolvik.Vibration.Enabled", -1));

        _contexts.app.isVibrationEnabled = true;
        system.Execute();
        Assert.Equal(1, _preferences.GetInt("Zolvik.Vibration.Enabled", -1));
    }

    [Fact]
    public void TheRatingIsFirstWrittenWhenThePlayerRates()
    {
        var system = Create(Setting.AppRating);
        system.Initialize();
        system.Execute();
        // Unlike vibration, a rating flag that is off by default leaves the store untouched.
        Assert.False(_preferences.HasKey("Zolvik.AppRating.IsAppRated"), "an unrated first run writes nothing");

        _contexts.app.isAppRated = true;
        system.Execute();
        Assert.Equal(1, _preferences.GetInt("Zolvik.AppRating.IsAppRated", -1));

        _contexts.app.isAppRated = false;
        system.Execute();
        // Once the key exists, turning the flag off writes 0 and does not remove the key.
        Assert.Equal(0, _preferences.GetInt("Zolvik.AppRating.IsAppRated", -1));
    }

    private static string KeyOf(Setting setting) => setting switch
    {
        Setting.Vibration => "Zolvik.Vibration.Enabled",
        _ => "Zolvik.AppRating.IsAppRated",
    };

    private FlagUserDataSystem<AppEntity> Create(Setting setting) => setting switch
    {
        Setting.Vibration => new VibrationUserDataSystem(_contexts, _preferences),
        _ => new AppRatingUserDataSystem(_contexts, _preferences),
    };

    private bool IsSet(Setting setting) => setting switch
    {
        Setting.Vibration => _contexts.app.isVibrationEnabled,
        _ => _contexts.app.isAppRated,
    };
}
