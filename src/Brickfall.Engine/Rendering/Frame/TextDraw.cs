using System.Numerics;
using Brickfall.Engine.Mathematics;

namespace Brickfall.Engine.Rendering.Frame;

/// <summary>A line of text to draw centred on the origin of its world matrix, one line <paramref name="LineHeight"/> high.</summary>
public readonly record struct TextDraw(string Text, Matrix4x4 World, float LineHeight, Color Color, bool Billboard);
