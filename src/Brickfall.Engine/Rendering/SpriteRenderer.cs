using System.Numerics;
using Brickfall.Engine.Mathematics;
using Brickfall.Engine.SceneGraph;

namespace Brickfall.Engine.Rendering;

/// <summary>
/// A flat shape in the world, lying in its object's x–y plane and facing −z (towards a camera looking
/// along +z), drawn unlit in its colour and alpha.
/// </summary>
public sealed class SpriteRenderer : Behaviour
{
    public SpriteShape Shape = SpriteShape.Rectangle;

    /// <summary>Width and height in local units.</summary>
    public Vector2 Size = Vector2.One;

    /// <summary>The line width of a ring, in local units.</summary>
    public float Thickness = 0.1f;

    public Color Color = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }
}
