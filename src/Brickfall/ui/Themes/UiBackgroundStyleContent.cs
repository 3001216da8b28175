using Brickfall.Engine.Mathematics;
using Brickfall.Engine.Ui;

namespace Brickfall.Ui.Themes;

/// <summary>A theme's look of a background.</summary>
public sealed class UiBackgroundStyleContent
{
    /// <summary>The picture; none draws the plain colour.</summary>
    public Sprite? Sprite;
    public Color Color = Color.White;
}
