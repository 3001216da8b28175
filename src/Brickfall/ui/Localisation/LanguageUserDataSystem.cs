using Brickfall.Ecs;
using Brickfall.Engine.Platform.Preferences;
using Brickfall.Services.Settings;

namespace Brickfall.Ui.Localisation;

/// <summary>
/// Keeps the language in the preferences: at initialise the stored language (the device's language when none is
/// stored) becomes the App <c>Language</c>; whenever it is set or replaced, it is written back.
/// </summary>
public sealed class LanguageUserDataSystem : ValueUserDataSystem<AppEntity>
{
    public const string Key = PreferenceKeys.Language;

    private readonly Contexts _contexts;
    private readonly IPreferences _preferences;
    private readonly string _systemLanguage;

    /// <param name="contexts">The contexts whose language it keeps.</param>
    /// <param name="preferences">Where the language the player chose is stored.</param>
    /// <param name="systemLanguage">The English name of the device's language ("German").</param>
    public LanguageUserDataSystem(Contexts contexts, IPreferences preferences, string systemLanguage)
        : base(contexts.app)
    {
        ArgumentNullException.ThrowIfNull(preferences);
        ArgumentNullException.ThrowIfNull(systemLanguage);
        _contexts = contexts;
        _preferences = preferences;
        _systemLanguage = systemLanguage;
    }

    protected override IMatcher<AppEntity> ValueMatcher => AppMatcher.Language;

    public override void Initialize() => _contexts.app.ReplaceLanguage(_preferences.GetString(Key, _systemLanguage));

    protected override void Write(AppEntity entity) => _preferences.SetString(Key, entity.language!.Value);
}
