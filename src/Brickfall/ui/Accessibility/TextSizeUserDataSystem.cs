using Brickfall.Ecs;
using Brickfall.Engine.Logging;
using Brickfall.Engine.Platform.Preferences;
using Brickfall.Services.Settings;

namespace Brickfall.Ui.Accessibility;

/// <summary>
/// Keeps the text size in the preferences: at initialise the stored per cent becomes the App <c>TextSize</c>
/// (100 when none is stored, and, with a warning, when the stored one is no offered size); whenever it is set or
/// replaced, it is written back.
/// </summary>
public sealed class TextSizeUserDataSystem : ValueUserDataSystem<AppEntity>
{
    public const string Key = PreferenceKeys.TextSize;

    private readonly Contexts _contexts;
    private readonly IPreferences _preferences;
    private readonly Logger _logger;

    public TextSizeUserDataSystem(Contexts contexts, IPreferences preferences, LogFacility logging)
        : base(contexts.app)
    {
        ArgumentNullException.ThrowIfNull(preferences);
        ArgumentNullException.ThrowIfNull(logging);
        _contexts = contexts;
        _preferences = preferences;
        _logger = logging.GetLogger(typeof(TextSizeUserDataSystem));
    }

    protected override IMatcher<AppEntity> ValueMatcher => AppMatcher.TextSize;

    public override void Initialize()
    {
        var stored = _preferences.GetInt(Key, TextSizes.Normal);
        if (!TextSizes.IsChoice(stored))
        {
            _logger.Warn("The stored text size " + stored + " % is none of the offered sizes; " + TextSizes.Normal + " % is used.");
            stored = TextSizes.Normal;
        }
        _contexts.app.ReplaceTextSize(stored);
    }

    protected override void Write(AppEntity entity) => _preferences.SetInt(Key, entity.textSize!.Percent);
}
