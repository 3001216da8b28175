using System.Numerics;
using Brickfall.Engine.Mathematics;

namespace Brickfall.Engine.Rendering.Frame;

/// <summary>The frame's lighting: the direction light travels in world space, its colour times intensity, and the ambient light.</summary>
public readonly record struct RenderLight(Vector3 Direction, Color Color, Color AmbientColor)
{
    /// <summary>The light of a scene without a <see cref="DirectionalLight"/>: from above, front and left.</summary>
    public static readonly RenderLight Fallback = new(
        Vector3.Normalize(new Vector3(0.35f, -1f, 0.6f)), new Color(0.8f, 0.8f, 0.8f), new Color(0.45f, 0.45f, 0.45f));
}
