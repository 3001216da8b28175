using Brickfall.Engine.Mathematics;

namespace Brickfall.Ui.Themes;

/// <summary>A theme's colour of a themed image.</summary>
public sealed class UiThemeableImageStyleContent
{
    public Color Color = Color.White;
}
