using Brickfall.Engine.Mathematics;

namespace Brickfall.Engine.Ui.Text;

/// <summary>A rectangle laid out with a text (element space): a link's hit area or an underline, with its slot.</summary>
internal readonly record struct TextDecoration(Rect Rect, short Index);
