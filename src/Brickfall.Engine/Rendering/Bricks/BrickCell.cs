namespace Brickfall.Engine.Rendering.Bricks;

/// <summary>The integer cell of a brick in its field's grid; y = 0 is the bottom layer.</summary>
public readonly record struct BrickCell(int x, int y, int z)
{
    public static BrickCell operator +(BrickCell a, BrickCell b) => new(a.x + b.x, a.y + b.y, a.z + b.z);

    public override string ToString() => $"({x}, {y}, {z})";
}
