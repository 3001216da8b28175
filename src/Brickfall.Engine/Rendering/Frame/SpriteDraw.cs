using System.Numerics;
using Brickfall.Engine.Mathematics;

namespace Brickfall.Engine.Rendering.Frame;

/// <summary>A flat shape to draw in the x–y plane of its world matrix, centred on the origin.</summary>
public readonly record struct SpriteDraw(SpriteShape shape, Matrix4x4 world, Vector2 size, float thickness, Color color);
