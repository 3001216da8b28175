using Brickfall.Core;
using Brickfall.Ecs;

namespace Brickfall.Game.Outcome;

/// <summary>Counts every timer down by the frame's time and removes it once it has run below zero.</summary>
public sealed class TimerSystem : IExecuteSystem
{
    private readonly IGroup<GameEntity> _timerGroup;
    private readonly List<GameEntity> _timerGroupBuffer = [];

    public TimerSystem(Contexts contexts)
    {
        _timerGroup = contexts.game.GetGroup(GameMatcher.Timer);
    }

    public void Execute()
    {
        var deltaTime = TimeService.Instance.DeltaTime;
        // A copy: removing a timer changes the group.
        foreach (var entity in _timerGroup.GetEntities(_timerGroupBuffer))
        {
            var left = entity.timer!.Value - deltaTime;
            entity.ReplaceTimer(left);
            if (left < 0f)
                entity.RemoveTimer();
        }
    }
}
