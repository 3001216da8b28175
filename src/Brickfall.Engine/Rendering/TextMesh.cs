using Brickfall.Engine.Mathematics;
using Brickfall.Engine.SceneGraph;

namespace Brickfall.Engine.Rendering;

/// <summary>
/// A line of text in the world, centred on its object, lying in the object's x–y plane and read from −z,
/// or turned towards the camera when <see cref="Billboard"/> is set.
/// </summary>
public sealed class TextMesh : Behaviour
{
    public string Text = "";

    public Color Color = Color.White;

    /// <summary>The height of a line of text in local units.</summary>
    public float CharacterSize = 1f;

    /// <summary>Face the camera instead of lying in the object's plane.</summary>
    public bool Billboard;

    /// <summary>The colour of a rim drawn round the letters, so the text reads over any background; clear draws none.</summary>
    public Color OutlineColor = Color.Clear;

    /// <summary>The rim's width in local units; 0 draws none. It fades with the text.</summary>
    public float OutlineWidth;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }
}
