using Brickfall.Engine.Audio;
using Brickfall.Engine.Mathematics;

namespace Brickfall.Ui.Themes;

/// <summary>A theme's look and sound of an in-game button; its looks differ only by the button's opacity.</summary>
public sealed class UiInGameButtonStyleContent
{
    /// <summary>Played on press; none plays nothing.</summary>
    public AudioClip? Sound;
    public Color BorderColor = Color.White;
    public Color IconColor = Color.White;
    public Color LabelColor = Color.White;

    /// <summary>The button's opacity while pressed.</summary>
    public float AlphaOnPress = 1f;

    /// <summary>The button's opacity while disabled.</summary>
    public float AlphaOnDisable = 1f;
}
