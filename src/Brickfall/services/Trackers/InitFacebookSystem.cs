/*
 * Registers as a pending initialisation and reacts to the consent component. When consent is given
 * and the SDK is not yet initialised, the registration is removed only after Init calls back;
 * otherwise it is removed at once.
 */
using Brickfall.Core;
using Brickfall.Ecs;
using Brickfall.Services.Sdk;

namespace Brickfall.Services.Trackers;

/// <summary>Initialises the social network's service once the consent decision is known, and only with consent; start-up waits for it.</summary>
public sealed class InitFacebookSystem : ReactiveSystem<AppEntity>, IInitializeSystem
{
    private readonly Contexts _contexts;
    private readonly FacebookSdk _sdk;

    public InitFacebookSystem(Contexts contexts, FacebookSdk sdk)
        : base(contexts.app)
    {
        _contexts = contexts;
        _sdk = sdk;
    }

    public void Initialize() => _contexts.app.AddPendingInitialization(this);

    protected override ICollector<AppEntity> GetTrigger(Context<AppEntity> context) =>
        context.CreateCollector(AppMatcher.ContinueWithGdprConsent);

    protected override bool Filter(AppEntity entity) => entity.hasContinueWithGdprConsent;

    protected override void Execute(List<AppEntity> entities)
    {
        if (_contexts.app.continueWithGdprConsent.Value && !_sdk.IsInitialized)
        {
            var dispatcher = _contexts.app.mainThreadDispatcher.Value;
            // The callback only queues the removal, so the context is changed by the main-thread
            // dispatcher. The return keeps the registration until then.
            _sdk.Init(() => dispatcher.Queue(() => _contexts.app.RemovePendingInitialization(this)));
            return;
        }
        // Reached without consent, or when the SDK is already initialised, for example by
        // FacebookTracker's first use.
        _contexts.app.RemovePendingInitialization(this);
    }
}
