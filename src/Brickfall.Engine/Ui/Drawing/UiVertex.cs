using System.Numerics;

namespace Brickfall.Engine.Ui.Drawing;

/// <summary>A polygon corner: its position in the element's space and its texture coordinate (0..1, origin bottom-left).</summary>
public readonly record struct UiVertex(Vector2 Position, Vector2 Uv);
