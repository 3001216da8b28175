using Brickfall.Engine.Audio;
using Brickfall.Engine.Mathematics;

namespace Brickfall.Ui;

/// <summary>A theme's colours and sound of an image button.</summary>
public sealed class UiImageButtonStyleContent
{
    public Color UpColor = Color.white;
    public Color DownColor = Color.white;
    public Color DisabledColor = Color.white;

    /// <summary>Played on press; none plays nothing.</summary>
    public AudioClip? Sound;

    /// <summary>When not 0, the sound is played again at this pitch on click.</summary>
    public float Pitch;
}
