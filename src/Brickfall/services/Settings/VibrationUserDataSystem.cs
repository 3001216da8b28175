/*
 * Mirrors the vibration flag in an integer preference. The base class does the reading and
 * writing; this class supplies the key, the default and access to the flag.
 */
using Brickfall.Ecs;
using Brickfall.Engine.Platform.Preferences;

namespace Brickfall.Services.Settings;

/// <summary>Keeps the App flag <c>VibrationEnabled</c> in the preferences; on unless the player switched it off.</summary>
public sealed class VibrationUserDataSystem : FlagUserDataSystem<AppEntity>
{
    public const string Key = PreferenceKeys.VibrationEnabled;

    private readonly Contexts _contexts;

    /// <summary>
    /// With default 1, a missing key sets the flag at initialise, while a stored 0 leaves it unset.
    /// </summary>
    public VibrationUserDataSystem(Contexts contexts, IPreferences preferences)
        : base(contexts.app, preferences, Key, defaultValue: 1)
    {
        _contexts = contexts;
    }

    protected override IMatcher<AppEntity> FlagMatcher => AppMatcher.VibrationEnabled;

    protected override bool IsFlagSet
    {
        get => _contexts.app.isVibrationEnabled;
        set => _contexts.app.isVibrationEnabled = value;
    }
}
