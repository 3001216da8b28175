using System.Numerics;
using Brickfall.Engine.Mathematics;

namespace Brickfall.Engine.Rendering.Frame;

/// <summary>A flat shape to draw in the x–y plane of its world matrix, centred on the origin.</summary>
public readonly record struct SpriteDraw(SpriteShape Shape, Matrix4x4 World, Vector2 Size, float Thickness, Color Color);
