/*
 * Assembles the level's systems in a fixed order, with timers and level start ahead of brick
 * timing, brick counting and shot scoring, and the failure and completion systems last; the
 * constructor only hands each system the dependencies it takes.
 */
using Brickfall.Ecs;
using Brickfall.Engine.Logging;
using Brickfall.Engine.Tweening;
using Brickfall.Game.Outcome;
using Brickfall.Game.Score;
using Brickfall.Services.Settings;

namespace Brickfall.Game.Level;

/// <summary>The systems of one level, from its start to its outcome.</summary>
public sealed class LevelFeature : Feature
{
    public LevelFeature(Contexts contexts, SavegameService savegame, TweenManager tweens, LogFacility logging)
        : base("LevelFeature")
    {
        Add(new TimerSystem(contexts));
        Add(new StartLevelSystem(contexts, savegame, logging));
        Add(new BrickTimerSystem(contexts));
        Add(new BrickCountSystem(contexts, logging));
        Add(new ShotScoreSystem(contexts));
        Add(new LevelFailedSystem(contexts, tweens, logging));
        Add(new LevelCompleteSystem(contexts, tweens, logging));
    }
}
