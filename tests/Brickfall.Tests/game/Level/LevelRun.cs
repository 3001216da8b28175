using Brickfall.Game.Level;
using Brickfall.Hosting;

namespace Brickfall.Tests.Game.Level;

/// <summary>Starting levels in a headless game and reaching the level view they built.</summary>
internal static class LevelRun
{
    /// <summary>Requests level <paramref name="level"/> and runs the frame that builds it.</summary>
    public static LevelView StartLevel(this HeadlessGame game, int level)
    {
        game.Contexts.game.CreateEntity().AddStartLevel(level, false);
        game.RunFrames(1);
        return game.LevelView();
    }

    public static LevelView LevelView(this HeadlessGame game)
    {
        var entity = game.Contexts.game.levelEntity ?? throw new InvalidOperationException("No level is running.");
        return entity.hasView && entity.view!.Value is LevelView view
            ? view
            : throw new InvalidOperationException("The level entity has no level view.");
    }
}
