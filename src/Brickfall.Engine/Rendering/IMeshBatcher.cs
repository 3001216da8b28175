namespace Brickfall.Engine.Rendering;

/// <summary>Draws the mesh renderers it has claimed together, in merged meshes, instead of one by one.</summary>
public interface IMeshBatcher
{
}
