using Brickfall.Engine.Audio;
using Brickfall.Engine.Mathematics;
using Brickfall.Engine.Ui;

namespace Brickfall.Ui.Themes;

/// <summary>A theme's look and sound of a button.</summary>
public sealed class UiButtonStyleContent
{
    public Sprite? Sprite;
    public Color UpColor = Color.White;
    public Color DownColor = Color.White;
    public Color DisabledColor = Color.White;

    /// <summary>The style of the button's label.</summary>
    public UiLabelStyle LabelStyle = UiLabelStyle.ButtonText;

    /// <summary>Played on press; none plays nothing.</summary>
    public AudioClip? Sound;

    /// <summary>When not 0, the sound is played again at this pitch on click.</summary>
    public float Pitch;
}
