using Brickfall.Engine.Audio;
using Brickfall.Engine.Mathematics;

namespace Brickfall.Ui.Themes;

/// <summary>A theme's colours and sound of an image button.</summary>
public sealed class UiImageButtonStyleContent
{
    public Color UpColor = Color.White;
    public Color DownColor = Color.White;
    public Color DisabledColor = Color.White;

    /// <summary>Played on press; none plays nothing.</summary>
    public AudioClip? Sound;

    /// <summary>When not 0, the sound is played again at this pitch on click.</summary>
    public float Pitch;
}
