/*
 * Registers itself as a pending initialisation in Initialize and takes itself off that list in
 * Execute, once the consent component has appeared. With consent, Execute first builds the SDK
 * configuration from the service config and starts the SDK. Without consent it only removes the
 * registration, so a refusal does not leave it pending.
 */
using Brickfall.Core;
using Brickfall.Ecs;
using Brickfall.Engine.Logging;
using Brickfall.Services.Sdk;

namespace Brickfall.Services.Trackers;

/// <summary>Starts the attribution service once the consent decision is known, and only with consent; it starts synchronously.</summary>
public sealed class InitAdjustSystem : ReactiveSystem<AppEntity>, IInitializeSystem
{
    private readonly Contexts _contexts;
    private readonly AdjustSdk _sdk;
    private readonly Logger _logger;

    public InitAdjustSystem(Contexts contexts, AdjustSdk sdk, LogFacility logging)
        : base(contexts.app)
    {
        _contexts = contexts;
        _sdk = sdk;
        _logger = logging.GetLogger(typeof(InitAdjustSystem));
    }

    public void Initialize() => _contexts.app.AddPendingInitialization(this);

    protected override ICollector<AppEntity> GetTrigger(Context<AppEntity> context) =>
        context.CreateCollector(AppMatcher.ContinueWithGdprConsent);

    /// <summary>
    /// The component may be gone again between collection and execution, and Execute reads its
    /// value, so entities without it are left out.
    /// </summary>
    protected override bool Filter(AppEntity entity) => entity.hasContinueWithGdprConsent;

    protected override void Execute(List<AppEntity> entities)
    {
        if (_contexts.app.continueWithGdprConsent.Value)
        {
            _logger.Info("AdjustEnvironment: " + "Production");
            var service = _contexts.config.service;
            var config = new AdjustConfig(service.AdjustAppToken, AdjustEnvironment.Production, allowSuppressLogLevel: true)
            {
                LogLevel = (AdjustLogLevelValue)(int)service.AdjustLogLevel,
                LogDelegate = message => _logger.Debug(message),
            };
            config.SetAppSecret(service.AdjustSecretId, service.AdjustSecretInfo1, service.AdjustSecretInfo2, service.AdjustSecretInfo3, service.AdjustSecretInfo4);
            _sdk.Start(config);
        }
        // Runs on both paths; it can follow Start directly because Start is not awaited and takes
        // no callback.
        _contexts.app.RemovePendingInitialization(this);
    }
}
