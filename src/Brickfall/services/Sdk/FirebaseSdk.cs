using Brickfall.Engine.Logging;

namespace Brickfall.Services.Sdk;

/// <summary>The mobile platform's analytics and push messaging as the desktop builds simulate them.</summary>
/// <remarks>Analytics events are recorded while collection is enabled (the default). The dependency check and the token registration report through the completion: at once unless another is given.</remarks>
public sealed class FirebaseSdk(string? folder, LogFacility logging, SdkCompletion? completion = null)
{
    /// <summary>The token the simulated messaging registers.</summary>
    public const string DesktopMessagingToken = "brickfall-desktop-messaging-token";

    public const string EventViewItem = "view_item";
    public const string EventLogin = "login";
    public const string EventAddToWishlist = "add_to_wishlist";
    public const string ParameterContent = "content";
    public const string ParameterContentType = "content_type";
    public const string ParameterCurrency = "currency";
    public const string ParameterValue = "value";

    private readonly ServiceEventLog _log = new("firebase", folder, logging);
    private readonly SdkCompletion _completion = completion ?? SdkCompletion.AtOnce;
    private volatile bool _collectionEnabled = true;
    private int _dependencyChecks;

    public ServiceEventLog Log => _log;

    /// <summary>What the dependency check reports.</summary>
    public FirebaseDependencyStatus DependencyStatus { get; set; } = FirebaseDependencyStatus.Available;

    public int DependencyCheckCount => _dependencyChecks;

    public FirebaseApp? DefaultInstance { get; private set; }

    public bool IsCollectionEnabled => _collectionEnabled;

    public bool TokenRegistrationOnInitEnabled { get; private set; }

    public event Action<string>? TokenReceived;

    public event Action<PushMessage>? MessageReceived;

    /// <summary>Checks the platform's dependencies and fixes what it can; <paramref name="continuation"/> gets the status.</summary>
    public void CheckAndFixDependenciesAsync(Action<FirebaseDependencyStatus> continuation)
    {
        Interlocked.Increment(ref _dependencyChecks);
        var status = DependencyStatus;
        _completion.Post(() =>
        {
            if (status == FirebaseDependencyStatus.Available)
                DefaultInstance ??= new FirebaseApp();
            continuation(status);
        });
    }

    /// <summary>Turns token registration on; the registered token then arrives through <see cref="TokenReceived"/>.</summary>
    public void EnableTokenRegistrationOnInit()
    {
        TokenRegistrationOnInitEnabled = true;
        _completion.Post(() => ReceiveToken(DesktopMessagingToken));
    }

    /// <summary>The messaging service hands out a (new) registration token.</summary>
    public void ReceiveToken(string token) => TokenReceived?.Invoke(token);

    /// <summary>A push message arrives.</summary>
    public void ReceiveMessage(PushMessage message) => MessageReceived?.Invoke(message);

    public void SetAnalyticsCollectionEnabled(bool enabled)
    {
        _collectionEnabled = enabled;
        _log.Append("set_analytics_collection_enabled", Param.Of("enabled", enabled));
    }

    public void LogEvent(string name, params ReadOnlySpan<KeyValuePair<string, object>> parameters)
    {
        if (_collectionEnabled)
            _log.Append(name, parameters);
    }
}
