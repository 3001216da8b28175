using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Templates;

namespace Brickfall.Game.Shapes;

/// <summary>The root of a shape template: its bounding box, its bricks and the grid cell of each.</summary>
public sealed class VoxelizedShape : Behaviour
{
    [Authored] private Bounds _bounds = default;
    [Authored] private int _brickCount = default;
    [Authored] private VoxelData[] _voxelDatas = [];

    /// <summary>The shape's box, centred on the shape object's current world position.</summary>
    public Bounds Bounds
    {
        get
        {
            _bounds.Center = Transform.Position;
            return _bounds;
        }
    }

    public int BrickCount => _brickCount;

    // An authored "_voxelDatas:" with nothing after it reads as no list at all: a shape without bricks.
    public IReadOnlyList<VoxelData> Voxels => _voxelDatas ?? [];

    public void SetBounds(Bounds bounds) => _bounds = bounds;

    public void SetBrickCount(int count) => _brickCount = count;

    public void SetVoxelData(VoxelData[] voxels) => _voxelDatas = voxels;
}
