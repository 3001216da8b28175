using Brickfall.Engine.Logging;

namespace Brickfall.Game.Level;

/// <summary>The one way to ask for a level start, so that two requests in one frame never meet as two unique components.</summary>
public static class StartLevelRequests
{
    /// <summary>
    /// Creates a <c>StartLevel</c> request for <paramref name="level"/>, unless one is already pending this frame: then the
    /// pending one wins and this one is logged and dropped.
    /// </summary>
    /// <returns>Whether the request was made.</returns>
    public static bool RequestStartLevel(this GameContext game, int level, bool isRestart, Logger logger)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(logger);
        if (game.startLevelEntity is { } pending)
        {
            logger.Warn("A start of level " + level + " was asked for while the start of level " + pending.startLevel!.Value
                + " is pending; the pending one goes ahead and this one is dropped.");
            return false;
        }
        game.CreateEntity().AddStartLevel(level, isRestart);
        return true;
    }
}
