using Brickfall.Engine.Physics.Components;

namespace Brickfall.Game.Shapes;

/// <summary>One brick of a shape: its grid cell (y = 0 is the bottom layer) and its rigid body, kinematic until released.</summary>
public struct VoxelData
{
    public Vector3Int Position;
    public Rigidbody? Rigidbody;
}
