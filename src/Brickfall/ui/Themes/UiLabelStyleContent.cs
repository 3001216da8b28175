using Brickfall.Engine.Mathematics;
using Brickfall.Engine.Ui.Text;

namespace Brickfall.Ui.Themes;

/// <summary>A theme's font, colour and largest auto-size of a label.</summary>
public sealed class UiLabelStyleContent
{
    /// <summary>The font; none keeps the label's own.</summary>
    public Font? Font;
    public Color Color = Color.Black;

    /// <summary>The largest font size auto-sizing may choose.</summary>
    public float MaxSize = 72f;
}
