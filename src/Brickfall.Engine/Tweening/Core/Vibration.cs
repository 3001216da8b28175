using System.Numerics;

namespace Brickfall.Engine.Tweening.Core;

/// <summary>
/// The offsets of punches and shakes over their progress u from 0 to 1. Both are zero at the start and
/// at the end. <c>vibrato</c> is the number of swings (punch) or jolts (shake) over the whole duration.
/// </summary>
internal static class Vibration
{
    /// <summary>
    /// A decaying swing towards <paramref name="punch"/> and back; <paramref name="elasticity"/> (0..1)
    /// scales the swings past the start to the opposite side.
    /// </summary>
    public static Vector3 PunchOffset(Vector3 punch, int vibrato, float elasticity, float u)
    {
        if (u <= 0f || u >= 1f) return Vector3.Zero;
        var swings = Math.Max(vibrato, 1);
        var wave = MathF.Sin(MathF.PI * swings * u);
        if (wave < 0f) wave *= Math.Clamp(elasticity, 0f, 1f);
        return punch * (wave * (1f - u));
    }

    /// <summary>The jolts plus the closing return to the start.</summary>
    public static int ShakeWaypointCount(int vibrato) => Math.Max(vibrato, 1) + 1;

    /// <summary>
    /// Fills the shake's path: point k at progress (k + 1) / length, the last one back at zero. Each jolt
    /// leaves roughly opposite to the one before, turned by up to <paramref name="randomness"/> degrees.
    /// </summary>
    public static void FillShakeWaypoints(Span<Vector3> waypoints, Vector3 strength, float randomness, bool fadeOut, Random random)
    {
        var jolts = waypoints.Length - 1;
        var spread = Math.Clamp(randomness, 0f, 180f) * MathF.PI / 180f;
        var direction = RandomDirection(random);
        for (var k = 0; k < jolts; k++)
        {
            if (k > 0) direction = Turn(-direction, spread * (2f * random.NextSingle() - 1f), random);
            var u = (k + 1f) / waypoints.Length;
            var magnitude = fadeOut ? 1f - u : 1f;
            waypoints[k] = direction * strength * magnitude;
        }
        waypoints[jolts] = Vector3.Zero;
    }

    /// <summary>The straight path through the waypoints, from zero at u = 0.</summary>
    public static Vector3 ShakeOffset(ReadOnlySpan<Vector3> waypoints, float u)
    {
        if (u <= 0f || waypoints.Length == 0) return Vector3.Zero;
        if (u >= 1f) return waypoints[^1];
        var scaled = u * waypoints.Length;
        var index = Math.Min((int)scaled, waypoints.Length - 1);
        var from = index == 0 ? Vector3.Zero : waypoints[index - 1];
        return Vector3.Lerp(from, waypoints[index], scaled - index);
    }

    private static Vector3 RandomDirection(Random random)
    {
        var z = 2f * random.NextSingle() - 1f;
        var angle = 2f * MathF.PI * random.NextSingle();
        var ring = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(ring * MathF.Cos(angle), ring * MathF.Sin(angle), z);
    }

    private static Vector3 Turn(Vector3 direction, float angle, Random random)
    {
        var axis = Vector3.Cross(direction, RandomDirection(random));
        if (axis.LengthSquared() < 1e-6f) axis = Vector3.Cross(direction, MathF.Abs(direction.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY);
        return Vector3.Normalize(Vector3.Transform(direction, Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle)));
    }
}
