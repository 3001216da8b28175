using Brickfall.Ecs;
using Brickfall.Services.Settings;

namespace Brickfall.Game;

/// <summary>The systems of one level, from its start to its outcome.</summary>
public sealed class LevelFeature : Feature
{
    public LevelFeature(Contexts contexts, SavegameService savegame)
        : base("LevelFeature")
    {
        // The timer, brick counting and outcome systems join here, around the level start, as the hit resolution lands.
        Add(new StartLevelSystem(contexts, savegame));
    }
}
