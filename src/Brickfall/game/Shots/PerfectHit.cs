namespace Brickfall.Game.Shots;

/// <summary>
/// The one rule of a perfect shot, which the aim (for its flourish) and the ball (for its strength) both follow: a
/// force strictly above the configured share of the full force of 100.
/// </summary>
public static class PerfectHit
{
    /// <summary>The full force of a shot: the power gauge at its top.</summary>
    public const float FullForce = 100f;

    /// <summary>Whether a shot of <paramref name="force"/> (0 to <see cref="FullForce"/>) is perfect; a force equal to the share is not.</summary>
    public static bool IsPerfect(float force, float perfectHitPercentage) => perfectHitPercentage * FullForce < force;

    /// <summary>The force of a shot the power gauge stopped at <paramref name="power"/> (0 to 1).</summary>
    public static float ForceOf(float power) => power * FullForce;
}
