namespace Brickfall.Engine.Rendering.Bricks;

/// <summary>The integer cell of a brick in its field's grid; y = 0 is the bottom layer.</summary>
public readonly record struct BrickCell(int X, int Y, int Z)
{
    public static BrickCell operator +(BrickCell a, BrickCell b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);

    public override string ToString() => $"({X}, {Y}, {Z})";
}
