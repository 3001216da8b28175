using Brickfall.Ecs;
using Brickfall.Engine.Logging;
using Brickfall.Engine.Platform.Preferences;
using Brickfall.Services.Settings;

namespace Brickfall.Ui.Themes;

/// <summary>
/// Keeps the player's theme in the preferences: at initialise the stored id chooses the current <c>ThemeConfig</c>
/// among the configured <c>Theme</c> entities ("Default" when no theme has that id); whenever it is set or replaced,
/// its id is written back.
/// </summary>
public sealed class ThemeUserDataSystem : ValueUserDataSystem<ConfigEntity>
{
    public const string Key = PreferenceKeys.ThemeId;

    private readonly Contexts _contexts;
    private readonly IPreferences _preferences;
    private readonly Logger _logger;

    public ThemeUserDataSystem(Contexts contexts, IPreferences preferences, LogFacility logging)
        : base(contexts.config)
    {
        ArgumentNullException.ThrowIfNull(preferences);
        ArgumentNullException.ThrowIfNull(logging);
        _contexts = contexts;
        _preferences = preferences;
        _logger = logging.GetLogger(typeof(ThemeUserDataSystem));
    }

    protected override IMatcher<ConfigEntity> ValueMatcher => ConfigMatcher.ThemeConfig;

    /// <exception cref="InvalidOperationException">The theme "Default" is not configured (a configuration error).</exception>
    public override void Initialize()
    {
        var storedId = _preferences.GetString(Key, PreferenceKeys.DefaultThemeId);
        var theme = _contexts.app.GetEntityWithTheme(storedId);
        if (theme is null && storedId != PreferenceKeys.DefaultThemeId)
        {
            _logger.Warn("No theme has the stored id " + storedId + "; the theme " + PreferenceKeys.DefaultThemeId + " is used.");
            theme = _contexts.app.GetEntityWithTheme(PreferenceKeys.DefaultThemeId);
        }
        if (theme is null)
            throw new InvalidOperationException("No theme " + PreferenceKeys.DefaultThemeId + " is configured; the application root must be given it.");
        _contexts.config.ReplaceThemeConfig(theme.theme!.Value);
    }

    protected override void Write(ConfigEntity entity) => _preferences.SetString(Key, entity.themeConfig!.value.Id);
}
