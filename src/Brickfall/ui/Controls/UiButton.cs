using Brickfall.Engine.Audio;
using Brickfall.Ui.Themes;

namespace Brickfall.Ui.Controls;

/// <summary>
/// The themed text button: sprite, colours and label style come from its style in the current theme; a press shows
/// the down look and plays the style's sound, a click calls the listeners (after a second, pitched sound when the style
/// has a pitch). It ignores the pointer while disabled, not interactable or without listeners.
/// </summary>
public sealed class UiButton : UiButtonBase<UiButton, UiButtonStyleContent>
{
    public UiImage? Image;
    public UiButtonStyle Style;

    public override void UpdateButtonUp() => ShowLook(ButtonLook.Up);

    public override void UpdateButtonDown() => ShowLook(ButtonLook.Down);

    public override void UpdateButtonDisabled() => ShowLook(ButtonLook.Disabled);

    protected override UiButtonStyleContent StyleIn(IThemeConfig theme) => theme.GetStyle(Style);

    protected override AudioClip? SoundOf(UiButtonStyleContent content) => content.Sound;

    protected override float PitchOf(UiButtonStyleContent content) => content.Pitch;

    private void ShowLook(ButtonLook look)
    {
        if (CurrentStyle() is not { } content)
            return;
        if (Image is not null)
        {
            Image.Sprite = content.Sprite;
            Image.Color = look switch
            {
                ButtonLook.Down => content.DownColor,
                ButtonLook.Disabled => content.DisabledColor,
                _ => content.UpColor,
            };
        }
        if (Label is not null)
            Label.Style = content.LabelStyle;
    }

    private enum ButtonLook
    {
        Up,
        Down,
        Disabled,
    }
}
