using System.Numerics;

namespace Brickfall.Game.Aim;

/// <summary>The outcome of an aim and, unless it missed, the point where the cast met the shape.</summary>
public readonly record struct AimResult(AimOutcome Outcome, Vector3 ImpactPosition)
{
    public static AimResult Missed => new(AimOutcome.Missed, default);

    /// <summary>Whether the ball is fired: the cast met the shape.</summary>
    public bool IsHit => Outcome != AimOutcome.Missed;
}
