using Brickfall.Ecs;
using Brickfall.Engine.Hosting;

namespace Brickfall.Ui.Accessibility;

/// <summary>
/// Hands the player's text size and motion choice to the engine whenever either changes: every label's text scale,
/// and the share of particles emitted (a fraction of them with reduced motion).
/// </summary>
public sealed class AccessibilitySystem : ReactiveSystem<AppEntity>
{
    /// <summary>The share of particles emitted while motion is reduced.</summary>
    public const float ReducedParticleShare = 0.25f;

    private readonly Contexts _contexts;
    private readonly EngineRuntime _engine;

    public AccessibilitySystem(Contexts contexts, EngineRuntime engine)
        : base(contexts.app)
    {
        ArgumentNullException.ThrowIfNull(engine);
        _contexts = contexts;
        _engine = engine;
    }

    protected override ICollector<AppEntity> GetTrigger(Context<AppEntity> context) =>
        context.CreateCollector(AppMatcher.TextSize.Added(), AppMatcher.ReduceMotion.AddedOrRemoved());

    protected override bool Filter(AppEntity entity) => true;

    protected override void Execute(List<AppEntity> entities)
    {
        var app = _contexts.app;
        _engine.Ui.TextScale = app.hasTextSize ? app.textSize!.Percent / 100f : 1f;
        _engine.ParticleShare = app.isReduceMotion ? ReducedParticleShare : 1f;
    }
}
