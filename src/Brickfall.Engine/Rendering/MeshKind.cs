namespace Brickfall.Engine.Rendering;

/// <summary>The shapes a <see cref="MeshRenderer"/> can draw, each one unit across before its size is applied.</summary>
public enum MeshKind
{
    /// <summary>A cube of side 1, centred.</summary>
    Cube = 0,

    /// <summary>A sphere of diameter 1, centred.</summary>
    Sphere = 1,

    /// <summary>A cylinder of diameter 1 and height 1 along y, centred.</summary>
    Cylinder = 2,

    /// <summary>The slab a shape stands on: a box of side 1, centred, drawn like a cube.</summary>
    Platform = 3,
}
