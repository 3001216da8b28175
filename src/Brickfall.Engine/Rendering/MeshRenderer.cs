using System.Numerics;
using Brickfall.Engine.Mathematics;
using Brickfall.Engine.SceneGraph;

namespace Brickfall.Engine.Rendering;

/// <summary>
/// Draws a cube, sphere, cylinder or platform at its object, in the material's colours unless a
/// <see cref="MaterialPropertyBlock"/> sets "_Color" or "_EmissionColor" for this object.
/// </summary>
public sealed class MeshRenderer : Behaviour
{
    private readonly MaterialPropertyBlock _block = new();

    public MeshKind Mesh = MeshKind.Cube;

    /// <summary>The mesh's size in local units (before the object's scale).</summary>
    public Vector3 Size = Vector3.One;

    /// <summary>The material's base colour, used when the property block does not set "_Color".</summary>
    public Color Color = Color.White;

    /// <summary>The material's emission, used when the property block does not set "_EmissionColor".</summary>
    public Color EmissionColor = Color.Black;

    /// <summary>The base colour drawn: the property block's "_Color", else the material's.</summary>
    public Color DrawnColor => _block.TryGetColor(MaterialPropertyBlock.ColorId, out var c) ? c : Color;

    /// <summary>The emission drawn: the property block's "_EmissionColor", else the material's.</summary>
    public Color DrawnEmissionColor =>
        _block.TryGetColor(MaterialPropertyBlock.EmissionColorId, out var c) ? c : EmissionColor;

    /// <summary>The batcher that draws this renderer as part of its merged meshes; none draws it on its own.</summary>
    public IMeshBatcher? Batcher { get; internal set; }

    /// <summary>Copies the block's properties onto this renderer; later changes to the block need another call.</summary>
    public void SetPropertyBlock(MaterialPropertyBlock block) => _block.CopyFrom(block);

    /// <summary>Fills <paramref name="block"/> with this renderer's properties.</summary>
    public void GetPropertyBlock(MaterialPropertyBlock block) => block.CopyFrom(_block);

    public bool HasPropertyBlock() => !_block.IsEmpty;

    /// <summary>The object's local-to-world matrix with the mesh size applied first.</summary>
    public Matrix4x4 DrawMatrix => Matrix4x4.CreateScale(Size) * Transform.LocalToWorldMatrix;
}
