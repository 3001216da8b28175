namespace Brickfall.Engine.Rendering.UnitBoxes;

/// <summary>The integer cell of a box in its batcher's grid; y = 0 is the bottom layer.</summary>
public readonly record struct UnitBoxCell(int X, int Y, int Z)
{
    public static UnitBoxCell operator +(UnitBoxCell a, UnitBoxCell b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);

    public override string ToString() => $"({X}, {Y}, {Z})";
}
