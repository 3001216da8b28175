using Brickfall.Engine.Mathematics;
using Brickfall.Engine.Rendering;

namespace Brickfall.Game.Shapes;

/// <summary>The colour a brick shows at a glance: its base colour with its glow added, as its lit faces show it.</summary>
public static class BrickColor
{
    /// <summary>The shown colour of the brick drawn by <paramref name="renderer"/>, each channel at most 1, with the base colour's alpha.</summary>
    public static Color Shown(MeshRenderer renderer)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        var color = renderer.DrawnColor;
        var glow = renderer.DrawnEmissionColor;
        return new Color(MathF.Min(color.R + glow.R, 1f), MathF.Min(color.G + glow.G, 1f), MathF.Min(color.B + glow.B, 1f), color.A);
    }
}
