using Brickfall.Ecs;
using Brickfall.Services.Settings;

namespace Brickfall.Game;

/// <summary>The systems of one level, from its start to its outcome.</summary>
public sealed class LevelFeature : Feature
{
    public LevelFeature(Contexts contexts, SavegameService savegame)
        : base("LevelFeature")
    {
        Add(new TimerSystem(contexts));
        Add(new StartLevelSystem(contexts, savegame));
        Add(new BrickTimerSystem(contexts));
        Add(new BrickCountSystem(contexts));
        Add(new LevelFailedSystem(contexts));
        Add(new LevelCompleteSystem(contexts));
    }
}
