using System.Numerics;
using Brickfall.Engine.Mathematics;

namespace Brickfall.Engine.Rendering.Frame;

/// <summary>A line of text to draw centred on the origin of its world matrix, one line <paramref name="lineHeight"/> high.</summary>
public readonly record struct TextDraw(string text, Matrix4x4 world, float lineHeight, Color color, bool billboard);
