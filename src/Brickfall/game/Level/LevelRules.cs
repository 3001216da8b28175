namespace Brickfall.Game.Level;

/// <summary>The fixed numbers and the numbering rules of the level loop; levels are 0-based indexes into the level list.</summary>
public static class LevelRules
{
    /// <summary>Balls given at every level start.</summary>
    public const int BallsPerLevel = 3;

    /// <summary>The template of the level entity's view.</summary>
    public const string LevelAssetName = "Level";

    /// <summary>The template of the aiming view requested at every level start.</summary>
    public const string AimViewAssetName = "AimView";

    /// <summary>Whether <paramref name="level"/> is the last of a list of <paramref name="levelCount"/> names, or beyond it.</summary>
    public static bool IsLastLevel(int level, int levelCount) => level >= levelCount - 1;

    /// <summary>The level after a completed one: the next, or the first after the last.</summary>
    public static int NextLevel(int level, int levelCount) => IsLastLevel(level, levelCount) ? 0 : level + 1;

    /// <summary>The entry of the level list whose shape <paramref name="level"/> plays, so that a level beyond the list still has one.</summary>
    public static int ShapeIndex(int level, int levelCount) => level % levelCount;
}
