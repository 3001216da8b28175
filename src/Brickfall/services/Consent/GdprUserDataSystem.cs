using Brickfall.Ecs;
using Brickfall.Engine.Logging;
using Brickfall.Engine.Platform.Preferences;
using Brickfall.Services.Settings;

namespace Brickfall.Services.Consent;

/// <summary>Keeps the consent decision <c>Gdpr</c> in the preferences: read at initialise, written whenever it changes.</summary>
/// <remarks>
/// A user under the consent rules who has not answered starts at <see cref="GdprConsent.RequiresUserInput"/>, anyone
/// else at <see cref="GdprConsent.NotRequired"/>. An unanswered decision stored while the user is no longer under the
/// rules (the device left the region, the debug force was removed) would wait for a popup that is never shown, so it
/// counts as <see cref="GdprConsent.NotRequired"/>. A stored number that is no decision falls back to the default.
/// </remarks>
public sealed class GdprUserDataSystem : ValueUserDataSystem<AppEntity>
{
    public const string Key = PreferenceKeys.GdprConsent;

    private readonly Contexts _contexts;
    private readonly IPreferences _preferences;
    private readonly Logger _logger;

    public GdprUserDataSystem(Contexts contexts, IPreferences preferences, LogFacility logging)
        : base(contexts.app)
    {
        ArgumentNullException.ThrowIfNull(preferences);
        _contexts = contexts;
        _preferences = preferences;
        _logger = logging.GetLogger(typeof(GdprUserDataSystem));
    }

    protected override IMatcher<AppEntity> ValueMatcher => AppMatcher.Gdpr;

    public override void Initialize()
    {
        var affected = _contexts.app.isUserAffectedByGdpr;
        var defaultConsent = affected ? GdprConsent.RequiresUserInput : GdprConsent.NotRequired;
        var stored = _preferences.GetInt(Key, (int)defaultConsent);

        var consent = defaultConsent;
        if (Enum.IsDefined((GdprConsent)stored))
            consent = (GdprConsent)stored;
        else
            _logger.Error("The stored consent " + stored + " is not a consent decision; " + defaultConsent + " is used.");

        if (consent == GdprConsent.RequiresUserInput && !affected)
            consent = GdprConsent.NotRequired;

        _contexts.app.SetGdpr(consent);
    }

    protected override void Write(AppEntity entity) => _preferences.SetInt(Key, (int)entity.gdpr!.Value);
}
