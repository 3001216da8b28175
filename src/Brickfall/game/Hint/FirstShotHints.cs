namespace Brickfall.Game.Hint;

/// <summary>Whether the first shot's hint is still to be shown, and its dismissal once the shot is taken.</summary>
public static class FirstShotHints
{
    /// <summary>True while an entity carries the Game flag <c>ShowHint</c>.</summary>
    public static bool IsShown(GameContext game)
    {
        ArgumentNullException.ThrowIfNull(game);
        return game.GetGroup(GameMatcher.ShowHint).count > 0;
    }

    /// <summary>Clears the flag and destroys the entities that carried it; the preference follows.</summary>
    public static void Dismiss(GameContext game)
    {
        ArgumentNullException.ThrowIfNull(game);
        foreach (var entity in game.GetGroup(GameMatcher.ShowHint).GetEntities([]))
        {
            entity.isShowHint = false;
            entity.Destroy();
        }
    }
}
