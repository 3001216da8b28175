/*
 * Blends two values of a supported type by a factor t, without boxing. Tween creation from
 * delegates or a fixed start calls Require first, so an unsupported type fails there.
 * TweenProperty calls Lerp directly, so its types are checked only when a blend runs.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Brickfall.Engine.Mathematics;

namespace Brickfall.Engine.Tweening;

/// <summary>
/// Blends the value types tweens know: float, Vector2, Vector3, Vector4, Color (channel by channel)
/// and Quaternion (the shortest arc).
/// </summary>
public static class TweenInterpolation
{
    /// <summary>
    /// Must list the same types as the branches of Lerp; one added only here would pass Require and
    /// then throw mid-tween.
    /// </summary>
    public static bool Supports<T>() =>
        typeof(T) == typeof(float) || typeof(T) == typeof(Vector2) || typeof(T) == typeof(Vector3)
        || typeof(T) == typeof(Vector4) || typeof(T) == typeof(Color) || typeof(T) == typeof(Quaternion);

    /// <summary>Refuses, when the tween is made, a type that could only fail later, in the frame.</summary>
    public static void Require<T>()
    {
        if (!Supports<T>())
        {
            throw new NotSupportedException($"Tweens cannot blend {typeof(T).Name} values.");
        }
    }

    public static T Lerp<T>(T from, T to, float t)
    {
        // Unsafe.As checks nothing, so each guard must name exactly the type its branch
        // reinterprets.
        if (typeof(T) == typeof(float))
        {
            var a = Unsafe.As<T, float>(ref from);
            // t is not clamped, so easing may overshoot: 2 to 10 at t = 1.25 gives 2 + 8 * 1.25 =
            // 12.
            var value = a + (Unsafe.As<T, float>(ref to) - a) * t;
            return Unsafe.As<float, T>(ref value);
        }
        if (typeof(T) == typeof(Vector3))
        {
            var value = Vector3.Lerp(Unsafe.As<T, Vector3>(ref from), Unsafe.As<T, Vector3>(ref to), t);
            return Unsafe.As<Vector3, T>(ref value);
        }
        if (typeof(T) == typeof(Vector2))
        {
            var value = Vector2.Lerp(Unsafe.As<T, Vector2>(ref from), Unsafe.As<T, Vector2>(ref to), t);
            return Unsafe.As<Vector2, T>(ref value);
        }
        if (typeof(T) == typeof(Vector4))
        {
            var value = Vector4.Lerp(Unsafe.As<T, Vector4>(ref from), Unsafe.As<T, Vector4>(ref to), t);
            return Unsafe.As<Vector4, T>(ref value);
        }
        if (typeof(T) == typeof(Color))
        {
            var value = Color.LerpUnclamped(Unsafe.As<T, Color>(ref from), Unsafe.As<T, Color>(ref to), t);
            return Unsafe.As<Color, T>(ref value);
        }
        if (typeof(T) == typeof(Quaternion))
        {
            // Normalizing keeps rounding error out of the result, which must stay unit length to
            // be a pure rotation.
            var value = Quaternion.Normalize(
                Quaternion.Slerp(Unsafe.As<T, Quaternion>(ref from), Unsafe.As<T, Quaternion>(ref to), t));
            return Unsafe.As<Quaternion, T>(ref value);
        }
        throw new NotSupportedException(
            $"Tweens cannot blend {typeof(T).Name} values; give the property its own Interpolate.");
    }
}
