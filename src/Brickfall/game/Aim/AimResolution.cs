using Brickfall.Engine.Mathematics;
using Brickfall.Engine.Physics;
using Brickfall.Game.Shots;

namespace Brickfall.Game.Aim;

/// <summary>
/// Turns the third press of an aim into a shot: a sphere swept from the camera through the cross-hair, without
/// a distance limit, finds the impact point, and a power strictly above the configured share makes it perfect.
/// </summary>
public static class AimResolution
{
    /// <summary>The radius of the swept sphere, in world units.</summary>
    public const float CastRadius = 2f;

    /// <summary>Whether a shot of <paramref name="power"/> is perfect, decided from the force the ball is given, as the ball decides it.</summary>
    public static bool IsPerfect(float power, float perfectHitPercentage) => PerfectHit.IsPerfect(PerfectHit.ForceOf(power), perfectHitPercentage);

    /// <summary>Casts along <paramref name="ray"/> against <paramref name="targetLayerMask"/> and grades the shot.</summary>
    public static AimResult Resolve(PhysicsWorld world, Ray ray, int targetLayerMask, float power, float perfectHitPercentage)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (!world.SphereCast(ray.Origin, CastRadius, ray.Direction, out var hit, targetLayerMask))
            return AimResult.Missed;
        var outcome = IsPerfect(power, perfectHitPercentage) ? AimOutcome.Perfect : AimOutcome.Hit;
        return new AimResult(outcome, hit.Point);
    }
}
