using Brickfall.Engine.Templates;
using Brickfall.Game.Level;

namespace Brickfall.Game.Shapes;

/// <summary>
/// Reads a level's shape ahead on a worker thread, so that starting the level does not stall on reading its file:
/// the stored level's once the menu is up, the next level's while a level plays.
/// </summary>
public static class ShapeReadAhead
{
    /// <summary>The folder of the shape templates.</summary>
    public const string ShapesFolder = "Shapes/";

    /// <summary>Starts reading the shape that <paramref name="level"/> plays, unless it is read already.</summary>
    public static void ReadShapeOf(TemplateLibrary templates, IReadOnlyList<string> levelNames, int level)
    {
        if (levelNames.Count == 0 || level < 0)
            return;
        templates.ReadAhead(ShapesFolder + levelNames[LevelRules.ShapeIndex(level, levelNames.Count)]);
    }
}
