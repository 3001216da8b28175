using Brickfall.Ads;
using Brickfall.Ads.Sdk;
using Brickfall.Core;
using Brickfall.Engine.Logging;
using Brickfall.Engine.Platform.Preferences;
using Brickfall.Services.Consent;
using Brickfall.Services.Settings;

namespace Brickfall.Development.Debugging;

/// <summary>
/// The developer actions of the in-game debug panel, one public method each, listed by the panel as buttons named
/// after them. The consent actions change the stored decision only; the running game keeps the decision it started with.
/// </summary>
public sealed class DebugOptions
{
    private static readonly ProcessSingleton<DebugOptions> _current = new("DebugOptions.Current");

    private readonly Contexts _contexts;
    private readonly IPreferences _preferences;
    private readonly Logger _logger;

    /// <param name="contexts">The shared contexts.</param>
    /// <param name="preferences">The device's preferences, where the consent decision and its debug force are kept.</param>
    /// <param name="logging">The log the messaging token is written to.</param>
    /// <param name="mediationDebugger">The ad network's own debugging view.</param>
    public DebugOptions(Contexts contexts, IPreferences preferences, LogFacility logging, MediationDebugger mediationDebugger)
    {
        ArgumentNullException.ThrowIfNull(contexts);
        ArgumentNullException.ThrowIfNull(preferences);
        ArgumentNullException.ThrowIfNull(mediationDebugger);
        _contexts = contexts;
        _preferences = preferences;
        _logger = logging.GetLogger(typeof(DebugOptions));
        MediationDebugger = mediationDebugger;
    }

    /// <summary>The options of the process; set once by the application root.</summary>
    public static DebugOptions Current
    {
        get => _current.Value;
        set => _current.Value = value;
    }

    public static bool HasCurrent => _current.IsSet;

    /// <summary>Tells the panel that the option named by the second argument changed its value; the first is the page.</summary>
    public event Action<object, string>? PropertyChanged;

    /// <summary>The ad network's debugging view that <see cref="ShowMediationDebugger"/> opens.</summary>
    internal MediationDebugger MediationDebugger { get; }

    public void ShowRewardedVideo() => AdService.Instance.ShowRewardedVideo("cheat", null, null);

    /// <summary>Writes the push-messaging token to the log, or says that none has arrived yet.</summary>
    public void PrintFirebaseMessagingToken()
    {
        var app = _contexts.app;
        if (app.hasFirebaseMessagingToken)
            _logger.Info("Firebase Messaging Token " + app.firebaseMessagingToken!.Value);
        else
            _logger.Info("Firebase Messaging Token: none yet; the messaging service has not delivered one.");
    }

    public void RequiresUserInput() => _contexts.app.ReplaceGdpr(GdprConsent.RequiresUserInput);

    public void NotRequired() => _contexts.app.ReplaceGdpr(GdprConsent.NotRequired);

    public void OptIn() => _contexts.app.ReplaceGdpr(GdprConsent.OptIn);

    public void OptOut() => _contexts.app.ReplaceGdpr(GdprConsent.OptOut);

    /// <summary>Treats the device as inside the consent region from the next start on, and asks again there.</summary>
    public void ForceGdprPopup()
    {
        _contexts.app.ReplaceGdpr(GdprConsent.RequiresUserInput);
        _preferences.SetInt(PreferenceKeys.ForceGdprPopup, 1);
    }

    public void RemoveForceGdprPopup() => _preferences.DeleteKey(PreferenceKeys.ForceGdprPopup);

    public void ShowMediationDebugger() => MediationDebugger.Show();

    /// <summary>Deletes every stored setting: the next start is a first run.</summary>
    public void DeleteUserData()
    {
        _preferences.DeleteAll();
        _logger.Info("Every stored setting was deleted; the next start is a first run.");
    }

    /// <summary>Raises <see cref="PropertyChanged"/> when anyone listens.</summary>
    public void OnPropertyChanged(string propertyName) => PropertyChanged?.Invoke(this, propertyName);

    internal static void ResetInstance() => _current.Reset();
}
