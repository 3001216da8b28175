using System.Numerics;
using Brickfall.Engine.Mathematics;

namespace Brickfall.Engine.Rendering.Frame;

/// <summary>
/// A line of text to draw centred on the origin of its world matrix, one line <paramref name="LineHeight"/> high, with
/// a rim <paramref name="OutlineWidth"/> wide (local units) in <paramref name="OutlineColor"/> when that is not clear.
/// </summary>
public readonly record struct TextDraw(string Text, Matrix4x4 World, float LineHeight, Color Color, bool Billboard, Color OutlineColor, float OutlineWidth);
