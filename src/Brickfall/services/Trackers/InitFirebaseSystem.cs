using Brickfall.Core;
using Brickfall.Ecs;
using Brickfall.Engine.Logging;
using Brickfall.Engine.Platform;
using Brickfall.Services.Sdk;

namespace Brickfall.Services.Trackers;

/// <summary>Checks the mobile platform's dependencies once the consent decision is known (whatever it is) and sets up push messaging when they are available.</summary>
/// <remarks>The check's continuation and the messaging events may run on any thread; each only queues its change on the main-thread dispatcher.</remarks>
public sealed class InitFirebaseSystem : ReactiveSystem<AppEntity>, IInitializeSystem
{
    private readonly Contexts _contexts;
    private readonly FirebaseSdk _sdk;
    private readonly Logger _logger;
    private FirebaseApp? _app;
    private MainThreadDispatcher? _dispatcher;

    public InitFirebaseSystem(Contexts contexts, FirebaseSdk sdk, LogFacility logging)
        : base(contexts.app)
    {
        _contexts = contexts;
        _sdk = sdk;
        _logger = logging.GetLogger(typeof(InitFirebaseSystem));
    }

    /// <summary>The platform's default application once its dependencies were found available.</summary>
    public FirebaseApp? App => _app;

    public void Initialize() => _contexts.app.AddPendingInitialization(this);

    protected override ICollector<AppEntity> GetTrigger(Context<AppEntity> context) =>
        context.CreateCollector(AppMatcher.ContinueWithGdprConsent);

    protected override bool Filter(AppEntity entity) => entity.hasContinueWithGdprConsent;

    protected override void Execute(List<AppEntity> entities)
    {
        _dispatcher = _contexts.app.mainThreadDispatcher.Value;
        _sdk.CheckAndFixDependenciesAsync(OnDependenciesChecked);
    }

    private void OnDependenciesChecked(FirebaseDependencyStatus status)
    {
        if (status == FirebaseDependencyStatus.Available)
        {
            _logger.Info("Firebase initialized");
            _app = _sdk.DefaultInstance;
            _sdk.TokenReceived += OnTokenReceived;
            _sdk.MessageReceived += OnMessageReceived;
            _sdk.EnableTokenRegistrationOnInit();
        }
        else
        {
            _logger.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Could not resolve all Firebase dependencies: {0}", status));
            _app = null;
        }
        _dispatcher!.Queue(() => _contexts.app.RemovePendingInitialization(this));
    }

    private void OnTokenReceived(string token) =>
        _dispatcher!.Queue(() => _contexts.app.ReplaceFirebaseMessagingToken(token));

    private void OnMessageReceived(PushMessage message) =>
        _dispatcher!.Queue(() => _contexts.app.CreateEntity().AddFirebaseMessagingMessage(message));
}
