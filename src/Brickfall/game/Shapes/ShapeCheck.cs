using System.Numerics;

namespace Brickfall.Game.Shapes;

/// <summary>Whether a shape can be played: a finite box of bounded size, at least one brick, and every brick with its body in a cell of its own inside the grid.</summary>
public static class ShapeCheck
{
    /// <summary>The most cells a shape's grid may have on one axis; the largest authored shapes use a few dozen.</summary>
    public const int MaxCellsPerAxis = 256;

    /// <summary>The grid size of a box of <paramref name="size"/>: the whole part of each side, plus one.</summary>
    public static Vector3Int GridSize(Vector3 size) => new((int)size.X + 1, (int)size.Y + 1, (int)size.Z + 1);

    /// <summary>What makes <paramref name="shape"/> unplayable, or null when nothing does.</summary>
    public static string? FindProblem(VoxelizedShape shape)
    {
        ArgumentNullException.ThrowIfNull(shape);
        var size = shape.Bounds.Size;
        if (!IsSideInRange(size.X) || !IsSideInRange(size.Y) || !IsSideInRange(size.Z))
            return $"its bounds of size {size} are not a finite box of at most {MaxCellsPerAxis} cells a side";
        if (shape.BrickCount <= 0)
            return $"its brick count is {shape.BrickCount}";
        if (shape.BrickCount != shape.Voxels.Count)
            return $"its brick count is {shape.BrickCount} but it lists {shape.Voxels.Count} bricks";

        var grid = GridSize(size);
        var taken = new HashSet<Vector3Int>();
        foreach (var voxel in shape.Voxels)
        {
            var cell = voxel.Position;
            if (voxel.Rigidbody is null)
                return $"the brick at {cell} has no rigid body";
            if (cell.X < 0 || cell.Y < 0 || cell.Z < 0 || cell.X >= grid.X || cell.Y >= grid.Y || cell.Z >= grid.Z)
                return $"the brick at {cell} lies outside its grid of {grid}";
            if (!taken.Add(cell))
                return $"two bricks share the cell {cell}";
        }
        return null;
    }

    private static bool IsSideInRange(float side) => float.IsFinite(side) && side >= 0f && side < MaxCellsPerAxis;
}
