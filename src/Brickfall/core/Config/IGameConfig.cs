using System.Numerics;

namespace Brickfall.Core.Config;

/// <summary>The game configuration: the values of the level loop, aiming and hit resolution.</summary>
public interface IGameConfig
{
    /// <summary>Reference size of the interface canvas in canvas pixels (x = width, y = height).</summary>
    Vector2 ReferenceResolution { get; }

    /// <summary>Fraction 0 to 1 of the level's bricks that must be down; the level is won when the knocked share is greater.</summary>
    float LevelCompletePercentage { get; }

    /// <summary>Fraction 0 to 1 of full power above which a shot counts as perfect.</summary>
    float PerfectHitPercentage { get; }

    /// <summary>First level index at which skipping a level is offered.</summary>
    int MinLevelForSkip { get; }
}
