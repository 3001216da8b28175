using Brickfall.Engine.Mathematics;
using Brickfall.Engine.SceneGraph;

namespace Brickfall.Engine.Rendering;

/// <summary>A light from infinitely far away, shining along its object's forward axis, plus the scene's ambient light.</summary>
public sealed class DirectionalLight : Behaviour
{
    public Color Color = Color.White;

    public float Intensity = 0.8f;

    /// <summary>Light that reaches every surface whatever its facing.</summary>
    public Color AmbientColor = new(0.45f, 0.45f, 0.45f);
}
