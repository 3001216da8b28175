using Brickfall.Game.Shapes;

namespace Brickfall.Game.Level;

/// <summary>
/// The grid of a shape's standing bricks and the search for the ones that lost their support: a brick is
/// supported when a chain of standing bricks, each touching the next by face, edge or corner, leads down to the
/// bottom layer.
/// </summary>
/// <remarks>
/// Cells are 0-based, y = 0 is the bottom layer. The grid only loses bricks: a brick taken out or released is
/// never put back. The search reuses its buffers, so releasing allocates nothing once the stack has grown.
/// </remarks>
public sealed class SupportSearch
{
    private readonly bool[,,] _grid;
    private readonly bool[,,] _gridVisited;
    private readonly Stack<Vector3Int> _searchStack = new();

    /// <summary>An empty grid of the given size on each axis.</summary>
    public SupportSearch(int xMax, int yMax, int zMax)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(xMax);
        ArgumentOutOfRangeException.ThrowIfNegative(yMax);
        ArgumentOutOfRangeException.ThrowIfNegative(zMax);
        Size = new Vector3Int(xMax, yMax, zMax);
        _grid = new bool[xMax, yMax, zMax];
        _gridVisited = new bool[xMax, yMax, zMax];
    }

    /// <summary>The grid size on each axis.</summary>
    public Vector3Int Size { get; }

    /// <summary>Whether the cell lies inside the grid.</summary>
    public bool Contains(Vector3Int cell) =>
        cell.X >= 0 && cell.Y >= 0 && cell.Z >= 0 && cell.X < Size.X && cell.Y < Size.Y && cell.Z < Size.Z;

    /// <summary>Whether a brick of the cell still stands in the structure.</summary>
    public bool IsStanding(int x, int y, int z) => _grid[x, y, z];

    /// <summary>Stands a brick in the cell (while the shape is built).</summary>
    public void Place(Vector3Int cell) => _grid[cell.X, cell.Y, cell.Z] = true;

    /// <summary>Takes the brick of the cell out of the structure (the ball released it).</summary>
    public void Remove(Vector3Int cell) => _grid[cell.X, cell.Y, cell.Z] = false;

    /// <summary>
    /// Takes every standing brick without support out of the grid and writes its cell to
    /// <paramref name="released"/> (cleared first), in the order x, then y, then z; returns how many there were.
    /// </summary>
    public int ReleaseUnsupported(List<Vector3Int> released)
    {
        ArgumentNullException.ThrowIfNull(released);
        released.Clear();
        Array.Clear(_gridVisited);
        // Every standing brick of the bottom layer seeds the search.
        for (var x = 0; x < Size.X; x++)
        {
            for (var z = 0; z < Size.Z; z++)
            {
                if (_grid[x, 0, z] && !_gridVisited[x, 0, z])
                    SetVisited(x, 0, z);
            }
        }

        for (var x = 0; x < Size.X; x++)
        {
            for (var y = 0; y < Size.Y; y++)
            {
                for (var z = 0; z < Size.Z; z++)
                {
                    if (!_grid[x, y, z] || _gridVisited[x, y, z])
                        continue;
                    _grid[x, y, z] = false;
                    released.Add(new Vector3Int(x, y, z));
                }
            }
        }
        return released.Count;
    }

    /// <summary>Marks every standing brick reachable from the cell, itself and its 26 neighbours first.</summary>
    public void SetVisited(int x, int y, int z)
    {
        // An explicit stack: the search may reach every brick, too deep for recursion on large shapes.
        _searchStack.Clear();
        _searchStack.Push(new Vector3Int(x, y, z));
        while (_searchStack.Count > 0)
        {
            var cell = _searchStack.Pop();
            for (var i = Math.Max(cell.X - 1, 0); i <= Math.Min(cell.X + 1, Size.X - 1); i++)
            {
                for (var j = Math.Max(cell.Y - 1, 0); j <= Math.Min(cell.Y + 1, Size.Y - 1); j++)
                {
                    for (var k = Math.Max(cell.Z - 1, 0); k <= Math.Min(cell.Z + 1, Size.Z - 1); k++)
                    {
                        if (!_grid[i, j, k] || _gridVisited[i, j, k])
                            continue;
                        _gridVisited[i, j, k] = true;
                        _searchStack.Push(new Vector3Int(i, j, k));
                    }
                }
            }
        }
    }
}
