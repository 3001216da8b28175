/*
 * An immutable colour value with blending, tinting, hex parsing and a text form; channels are
 * stored as given, never clamped, so arithmetic can leave 0 to 1.
 */
namespace Brickfall.Engine.Mathematics;

/// <summary>An RGBA colour with float channels from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1f, 1f, 1f);
    public static readonly Color Black = new(0f, 0f, 0f);
    public static readonly Color Clear = new(0f, 0f, 0f, 0f);
    public static readonly Color Red = new(1f, 0f, 0f);
    public static readonly Color Green = new(0f, 1f, 0f);
    public static readonly Color Blue = new(0f, 0f, 1f);

    public Color WithAlpha(float alpha) => new(R, G, B, alpha);

    public static Color Lerp(Color from, Color to, float t) => LerpUnclamped(from, to, Math.Clamp(t, 0f, 1f));

    /// <summary>
    /// A t outside 0 to 1 extrapolates: 0.2 to 0.6 at t 1.5 gives 0.8, where Lerp stops at 0.6.
    /// </summary>
    public static Color LerpUnclamped(Color from, Color to, float t) => new(
        from.R + (to.R - from.R) * t,
        from.G + (to.G - from.G) * t,
        from.B + (to.B - from.B) * t,
        from.A + (to.A - from.A) * t);

    /// <summary>
    /// Tints channel by channel, alpha included, so White leaves the other colour unchanged.
    /// </summary>
    public static Color operator *(Color left, Color right) =>
        new(left.R * right.R, left.G * right.G, left.B * right.B, left.A * right.A);

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA".</summary>
    public static bool TryParseHex(string text, out Color color)
    {
        // On failure the caller gets all channels zero, alpha too, since default bypasses the A =
        // 1 parameter default.
        color = default;
        var span = text.AsSpan().Trim();
        if (span.Length > 0 && span[0] == '#') span = span[1..];
        // Null or blank text also ends here, as an empty span.
        if (span.Length != 6 && span.Length != 8) return false;
        Span<byte> channels = stackalloc byte[4];
        // Six digits fill only three channels, so alpha stays opaque; eight overwrite it.
        channels[3] = 255;
        for (var i = 0; i < span.Length / 2; i++)
        {
            if (!byte.TryParse(span.Slice(i * 2, 2), System.Globalization.NumberStyles.HexNumber, null, out channels[i])) return false;
        }
        // Dividing by 255 maps FF to exactly 1; 80 becomes 128 / 255, about 0.502.
        color = new Color(channels[0] / 255f, channels[1] / 255f, channels[2] / 255f, channels[3] / 255f);
        return true;
    }

    public override string ToString() => $"RGBA({R:0.###}, {G:0.###}, {B:0.###}, {A:0.###})";
}
