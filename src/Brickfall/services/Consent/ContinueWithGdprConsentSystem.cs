using Brickfall.Ecs;

namespace Brickfall.Services.Consent;

/// <summary>Settles the run's consent once the decision is known: <c>ContinueWithGdprConsent</c> is true unless the user opted out.</summary>
/// <remarks>It is set once per run; a decision changed later in the run takes effect at the next start.</remarks>
public sealed class ContinueWithGdprConsentSystem : ReactiveSystem<AppEntity>
{
    private readonly Contexts _contexts;

    public ContinueWithGdprConsentSystem(Contexts contexts)
        : base(contexts.app)
    {
        _contexts = contexts;
    }

    protected override ICollector<AppEntity> GetTrigger(Context<AppEntity> context) =>
        context.CreateCollector(AppMatcher.Gdpr.Added());

    protected override bool Filter(AppEntity entity) =>
        entity.hasGdpr && !_contexts.app.hasContinueWithGdprConsent && entity.gdpr.Value != GdprConsent.RequiresUserInput;

    protected override void Execute(List<AppEntity> entities) =>
        _contexts.app.SetContinueWithGdprConsent(_contexts.app.gdpr.Value != GdprConsent.OptOut);
}
