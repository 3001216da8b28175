using Brickfall.Engine.Audio;
using Brickfall.Engine.Ui;
using Brickfall.Ui.Themes;
using Color = Brickfall.Engine.Mathematics.Color;

namespace Brickfall.Ui.Controls;

/// <summary>
/// The button of the in-level interface: frame, icon and label take the style's colours, and only the opacity of the
/// whole button tells up, pressed and disabled apart. A press plays the style's sound; a click calls the listeners.
/// </summary>
public sealed class UiInGameButton : UiButtonBase<UiInGameButton, UiInGameButtonStyleContent>
{
    public UiImage? Frame;
    public UiImage? Icon;
    public UiImage? HitArea;

    /// <summary>The opacity over the whole button; one on the same object when none is authored.</summary>
    public CanvasGroup? CanvasGroup;

    /// <summary>Always <see cref="UiInGameButtonStyle.InGameButton"/>.</summary>
    public UiInGameButtonStyle Style;

    public override void UpdateButtonUp() => ShowLook(_ => 1f);

    public override void UpdateButtonDown() => ShowLook(content => content.AlphaOnPress);

    public override void UpdateButtonDisabled() => ShowLook(content => content.AlphaOnDisable);

    protected override void OnCreated()
    {
        Style = UiInGameButtonStyle.InGameButton;
        if (HitArea is not null)
            HitArea.Color = Color.Clear;
    }

    protected override UiInGameButtonStyleContent StyleIn(IThemeConfig theme) => theme.GetStyle(Style);

    protected override AudioClip? SoundOf(UiInGameButtonStyleContent content) => content.Sound;

    private void ShowLook(Func<UiInGameButtonStyleContent, float> alpha)
    {
        if (CurrentStyle() is not { } content)
            return;
        if (Frame is not null)
            Frame.Color = content.BorderColor;
        if (Icon is not null)
            Icon.Color = content.IconColor;
        if (Label is not null)
            Label.Color = content.LabelColor;
        if ((CanvasGroup ??= GetBehaviour<CanvasGroup>()) is { } group)
            group.Alpha = alpha(content);
    }
}
