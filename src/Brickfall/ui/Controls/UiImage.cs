using Brickfall.Engine.Mathematics;
using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Ui;
using Brickfall.Ui.Themes;

namespace Brickfall.Ui.Controls;

/// <summary>A thin wrapper over a canvas image that the themed controls draw through.</summary>
public class UiImage : Behaviour
{
    /// <summary>The image drawn; an image on the same object when none is authored.</summary>
    public Image? Image;

    public Sprite? Sprite
    {
        get => Target?.Sprite;
        set
        {
            if (Target is { } image)
                image.Sprite = value;
        }
    }

    public Color Color
    {
        get => Target?.Color ?? Color.White;
        set
        {
            if (Target is { } image)
                image.Color = value;
        }
    }

    /// <summary>The colour's alpha; writing it keeps the other channels.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithA(value);
    }

    private Image? Target => Image ??= GetBehaviour<Image>();
}
