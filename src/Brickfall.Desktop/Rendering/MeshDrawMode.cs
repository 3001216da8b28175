namespace Brickfall.Desktop.Rendering;

/// <summary>How <see cref="RaylibRenderer"/> issues the unit meshes of a frame.</summary>
public enum MeshDrawMode
{
    /// <summary>
    /// All boxes (cubes and platforms) placed and lit on the CPU into one plain draw; spheres and cylinders with
    /// one instanced draw per kind. The fastest on the software renderer.
    /// </summary>
    Batched = 0,

    /// <summary>One instanced draw call per mesh kind.</summary>
    Instanced = 1,

    /// <summary>One draw call per object; only for measuring what batching saves.</summary>
    OneCallPerObject = 2,
}
