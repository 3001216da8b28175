namespace Brickfall.Game.Level;

/// <summary>The level list "Shapes/_names": the shape names in play order.</summary>
public sealed class LevelInfo
{
    public const string ResourcePath = "Shapes/_names";

    /// <summary>Level n plays the shape named by entry (n mod count).</summary>
    public string[] ShapeNames { get; set; } = [];
}
