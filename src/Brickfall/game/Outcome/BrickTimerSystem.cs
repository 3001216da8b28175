/*
 * Puts a fresh timer on the hit-count entity at each change, as long as the level has a cube
 * count. With 2 s to settle, a hit at 1.5 s moves the earliest resolution to 3.5 s, and
 * BrickCountSystem acts only when the timer is removed.
 */
using Brickfall.Ecs;

namespace Brickfall.Game.Outcome;

/// <summary>Every change of the hit count restarts the settling time of the shot.</summary>
public sealed class BrickTimerSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;

    public BrickTimerSystem(Contexts contexts)
        : base(contexts.game)
    {
        _contexts = contexts;
    }

    protected override ICollector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.HitCount.Added());

    protected override bool Filter(GameEntity entity) =>
        entity.hasHitCount && _contexts.game.levelEntity is { hasCubeCount: true };

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
            entity.ReplaceTimer(OutcomeRules.SettlingSeconds);
    }
}
