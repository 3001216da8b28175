using Brickfall.Engine.Audio;
using Brickfall.Engine.Mathematics;
using Brickfall.Ui.Themes;

namespace Brickfall.Ui.Controls;

/// <summary>
/// A themed picture button: only its image's colour follows the style; press and click sound and behave as those of
/// <see cref="UiButton"/>. Its hit area is an invisible image.
/// </summary>
public sealed class UiImageButton : UiButtonBase<UiImageButton, UiImageButtonStyleContent>
{
    public UiImage? Image;
    public UiImage? HitArea;
    public UiImageButtonStyle Style;

    public override void UpdateButtonUp() => SetColor(CurrentStyle()?.UpColor);

    public override void UpdateButtonDown() => SetColor(CurrentStyle()?.DownColor);

    public override void UpdateButtonDisabled() => SetColor(CurrentStyle()?.DisabledColor);

    protected override void OnCreated()
    {
        if (HitArea is not null)
            HitArea.Color = Color.Clear;
    }

    protected override UiImageButtonStyleContent StyleIn(IThemeConfig theme) => theme.GetStyle(Style);

    protected override AudioClip? SoundOf(UiImageButtonStyleContent content) => content.Sound;

    protected override float PitchOf(UiImageButtonStyleContent content) => content.Pitch;

    private void SetColor(Color? color)
    {
        if (color is { } value && Image is not null)
            Image.Color = value;
    }
}
