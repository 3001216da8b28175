namespace Brickfall.Engine.Mathematics;

/// <summary>An axis-aligned rectangle in floats: its minimum corner (x, y) and its size.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height);
