using Brickfall.Engine.Physics.Components;

namespace Brickfall.Game.Level;

public sealed partial class LevelView
{
    /// <summary>
    /// Takes the bricks the ball has just released out of the grid, then releases every standing brick that lost
    /// its support (see <see cref="SupportSearch"/>) and adds those to the hit count.
    /// </summary>
    public void OnBallHit(List<Rigidbody> hitCubes)
    {
        ArgumentNullException.ThrowIfNull(hitCubes);
        foreach (var body in hitCubes)
        {
            if (_rigidBodyToPosition.TryGetValue(body, out var cell))
                _support.Remove(cell);
        }

        var released = _support.ReleaseUnsupported(_releasedCells);
        foreach (var cell in _releasedCells)
        {
            if (_positionToRigidBody[cell.X, cell.Y, cell.Z] is { } brick)
                brick.IsKinematic = false;
        }

        var game = Contexts.game;
        if (!game.hasHitCount)
            game.SetHitCount(released);
        else if (released > 0)
            game.ReplaceHitCount(game.hitCount!.Value + released);
    }

    /// <summary>Marks every standing brick reachable from the cell, itself and its 26 neighbours first.</summary>
    public void SetVisited(int x, int y, int z) => _support.SetVisited(x, y, z);
}
