/*
 * Converts sRGB colours to CIELAB as seen with a given kind of sight, and measures how far apart
 * two such results look. Seen undoes the sRGB curve, applies the simulation matrix, clamps the
 * result and hands it to Lab. Difference expects the Lab vectors that Seen returns, not RGB.
 * Nothing here changes after initialisation, so calls do not affect one another.
 */
using System.Numerics;
using Brickfall.Engine.Mathematics;

namespace Brickfall.Tests.Ui.Accessibility;

/// <summary>
/// How a colour looks to a dichromat (the full-severity simulations of Machado, Oliveira and Fernandes, 2009, on
/// linear sRGB) and how far apart two colours look (CIEDE2000 in CIELAB under D65).
/// </summary>
public static class ColorVision
{
    public enum Vision
    {
        Normal,
        Protanopia,
        Deuteranopia,
        Tritanopia,
    }

    /// <summary>
    /// Seen indexes this by vision, so a new Vision value needs an entry or the lookup throws. Each
    /// matrix row sums to 1 within rounding, which leaves greys unchanged.
    /// </summary>
    private static readonly Dictionary<Vision, Matrix4x4> _simulations = new()
    {
        [Vision.Normal] = Matrix4x4.Identity,
        [Vision.Protanopia] = Rows(0.152286f, 1.052583f, -0.204868f, 0.114503f, 0.786281f, 0.099216f, -0.003882f, -0.048116f, 1.051998f),
        [Vision.Deuteranopia] = Rows(0.367322f, 0.860646f, -0.227968f, 0.280085f, 0.672501f, 0.047413f, -0.011820f, 0.042940f, 0.968881f),
        [Vision.Tritanopia] = Rows(1.255528f, -0.076749f, -0.178779f, -0.078411f, 0.930809f, 0.147602f, 0.004733f, 0.691367f, 0.303900f),
    };

    /// <summary>The CIELAB colour (L*, a*, b*) that <paramref name="color"/> (sRGB) looks like with <paramref name="vision"/>.</summary>
    public static Vector3 Seen(Color color, Vision vision)
    {
        var linear = new Vector3(Linear(color.R), Linear(color.G), Linear(color.B));
        // The matrices can leave the 0 to 1 range: pure red under tritanopia gives 1.2555 for red
        // and -0.0784 for green, clamped to 1 and 0.
        var seen = Vector3.Clamp(Vector3.Transform(linear, _simulations[vision]), Vector3.Zero, Vector3.One);
        return Lab(seen);
    }

    /// <summary>The CIEDE2000 difference of two CIELAB colours; about 2 is just noticeable, above 10 two colours read as different.</summary>
    public static double Difference(Vector3 first, Vector3 second)
    {
        double l1 = first.X, a1 = first.Y, b1 = first.Z, l2 = second.X, a2 = second.Y, b2 = second.Z;
        var meanChroma = (Math.Sqrt(a1 * a1 + b1 * b1) + Math.Sqrt(a2 * a2 + b2 * b2)) / 2;
        // Stretches a* for dull colours: g is 0.5 at zero chroma and falls towards 0 as chroma
        // grows.
        var g = 0.5 * (1 - Math.Sqrt(Math.Pow(meanChroma, 7) / (Math.Pow(meanChroma, 7) + Math.Pow(25, 7))));
        double a1p = (1 + g) * a1, a2p = (1 + g) * a2;
        double c1p = Math.Sqrt(a1p * a1p + b1 * b1), c2p = Math.Sqrt(a2p * a2p + b2 * b2);
        var h1p = Hue(b1, a1p);
        var h2p = Hue(b2, a2p);
        var deltaL = l2 - l1;
        var deltaC = c2p - c1p;
        // Takes the short way round the hue circle: from 350 to 10 the raw -340 becomes 20. A
        // colour without chroma has no hue, so the difference is then 0.
        var deltaHue = c1p * c2p == 0 ? 0 : Math.Abs(h2p - h1p) <= 180 ? h2p - h1p : h2p - h1p > 180 ? h2p - h1p - 360 : h2p - h1p + 360;
        var deltaH = 2 * Math.Sqrt(c1p * c2p) * Math.Sin(Radians(deltaHue / 2));
        var meanL = (l1 + l2) / 2;
        var meanC = (c1p + c2p) / 2;
        // The mean must also lie on the short arc: 350 and 10 give (360 - 360) / 2 = 0, not 180.
        // If one colour is grey its hue is 0, so the sum is simply the other's hue.
        var meanHue = c1p * c2p == 0 ? h1p + h2p
            : Math.Abs(h1p - h2p) <= 180 ? (h1p + h2p) / 2
            : h1p + h2p < 360 ? (h1p + h2p + 360) / 2 : (h1p + h2p - 360) / 2;
        var t = 1 - 0.17 * Math.Cos(Radians(meanHue - 30)) + 0.24 * Math.Cos(Radians(2 * meanHue))
            + 0.32 * Math.Cos(Radians(3 * meanHue + 6)) - 0.20 * Math.Cos(Radians(4 * meanHue - 63));
        // Largest at a mean hue of 275 and fading quickly on both sides, so the rt cross term
        // matters only for blues.
        var deltaTheta = 30 * Math.Exp(-Math.Pow((meanHue - 275) / 25, 2));
        var rc = 2 * Math.Sqrt(Math.Pow(meanC, 7) / (Math.Pow(meanC, 7) + Math.Pow(25, 7)));
        var sl = 1 + 0.015 * Math.Pow(meanL - 50, 2) / Math.Sqrt(20 + Math.Pow(meanL - 50, 2));
        var sc = 1 + 0.045 * meanC;
        var sh = 1 + 0.015 * meanC * t;
        var rt = -Math.Sin(Radians(2 * deltaTheta)) * rc;
        return Math.Sqrt(Math.Pow(deltaL / sl, 2) + Math.Pow(deltaC / sc, 2) + Math.Pow(deltaH / sh, 2) + rt * (deltaC / sc) * (deltaH / sh));
    }

    private static double Hue(double b, double a)
    {
        // A grey gets hue 0. The test also catches a negative zero, for which Atan2 could return
        // 180 degrees.
        if (a == 0 && b == 0)
            return 0;
        var degrees = Math.Atan2(b, a) * 180 / Math.PI;
        // Atan2 gives -180 to 180, while the hue formulas above work on a 0 to 360 circle: -90
        // becomes 270.
        return degrees < 0 ? degrees + 360 : degrees;
    }

    private static double Radians(double degrees) => degrees * Math.PI / 180;

    private static float Linear(float c) => c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);

    private static Vector3 Lab(Vector3 rgb)
    {
        // Each row sums to the white point used below (0.95047, 1, 1.08883), so white comes out as
        // L* 100 with a* and b* at 0.
        var x = 0.4124564f * rgb.X + 0.3575761f * rgb.Y + 0.1804375f * rgb.Z;
        var y = 0.2126729f * rgb.X + 0.7151522f * rgb.Y + 0.0721750f * rgb.Z;
        var z = 0.0193339f * rgb.X + 0.1191920f * rgb.Y + 0.9503041f * rgb.Z;
        // The cube root and the straight line meet at t = 216/24389, where both give 6/29. At t =
        // 0 the line gives 16/116, which makes black's L* exactly 0 apart from rounding.
        static float F(float t) => t > 216f / 24389f ? MathF.Cbrt(t) : (24389f / 27f * t + 16f) / 116f;
        float fx = F(x / 0.95047f), fy = F(y), fz = F(z / 1.08883f);
        return new Vector3(116f * fy - 16f, 500f * (fx - fy), 200f * (fy - fz));
    }

    // A 3 × 3 matrix for row vectors: Vector3.Transform(v, m) gives m's rows applied to v.
    private static Matrix4x4 Rows(float m11, float m12, float m13, float m21, float m22, float m23, float m31, float m32, float m33) =>
        new(m11, m21, m31, 0f, m12, m22, m32, 0f, m13, m23, m33, 0f, 0f, 0f, 0f, 1f);
}
