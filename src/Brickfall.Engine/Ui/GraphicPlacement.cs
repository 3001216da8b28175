using System.Numerics;
using Brickfall.Engine.Mathematics;

namespace Brickfall.Engine.Ui;

/// <summary>Where a graphic is drawn this frame: its rectangle, the matrix to screen pixels and the opacity of its groups.</summary>
public readonly record struct GraphicPlacement(Matrix3x2 LocalToScreen, Rect Rect, float GroupAlpha);
