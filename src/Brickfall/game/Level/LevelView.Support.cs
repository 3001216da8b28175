using Brickfall.Engine.Physics.Components;

namespace Brickfall.Game;

public sealed partial class LevelView
{
    /// <summary>
    /// Takes the bricks the ball has just released out of the grid, then releases every standing brick that no
    /// chain of standing bricks (touching by face, edge or corner) joins to the bottom layer, and counts those.
    /// </summary>
    public void OnBallHit(List<Rigidbody> hitCubes)
    {
        ArgumentNullException.ThrowIfNull(hitCubes);
        Array.Clear(_gridVisited);
        foreach (var body in hitCubes)
        {
            if (_rigidBodyToPosition.TryGetValue(body, out var cell))
                _grid[cell.X, cell.Y, cell.Z] = false;
        }
        for (var x = 0; x < _xMax; x++)
        {
            for (var z = 0; z < _zMax; z++)
            {
                if (_grid[x, 0, z] && !_gridVisited[x, 0, z])
                    SetVisited(x, 0, z);
            }
        }

        var released = 0;
        for (var x = 0; x < _xMax; x++)
        {
            for (var y = 0; y < _yMax; y++)
            {
                for (var z = 0; z < _zMax; z++)
                {
                    if (!_grid[x, y, z] || _gridVisited[x, y, z])
                        continue;
                    if (_positionToRigidBody[x, y, z] is { } brick)
                        brick.IsKinematic = false;
                    _grid[x, y, z] = false;
                    released++;
                }
            }
        }

        var game = Contexts.game;
        if (!game.hasHitCount)
            game.SetHitCount(released);
        else if (released > 0)
            game.ReplaceHitCount(game.hitCount!.Value + released);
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
            for (var i = Math.Max(cell.X - 1, 0); i <= Math.Min(cell.X + 1, _xMax - 1); i++)
            {
                for (var j = Math.Max(cell.Y - 1, 0); j <= Math.Min(cell.Y + 1, _yMax - 1); j++)
                {
                    for (var k = Math.Max(cell.Z - 1, 0); k <= Math.Min(cell.Z + 1, _zMax - 1); k++)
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
