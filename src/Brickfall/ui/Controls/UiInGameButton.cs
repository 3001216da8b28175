using Brickfall.Audio;
using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Ui;
using Brickfall.Engine.Ui.Events;
using Color = Brickfall.Engine.Mathematics.Color;

namespace Brickfall.Ui;

/// <summary>
/// The button of the in-level interface: frame, icon and label take the style's colours, and only the opacity of the
/// whole button tells up, pressed and disabled apart. A press plays the style's sound; a click calls the listeners.
/// </summary>
public sealed class UiInGameButton : Behaviour, IUiElementDelegate, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    /// <summary>A click listener; it is given the button.</summary>
    public delegate void UiButtonClickDelegate(UiInGameButton button);

    public UiImage? Frame;
    public UiImage? Icon;
    public UiImage? HitArea;
    public UiLabel? Label;

    /// <summary>The opacity over the whole button; one on the same object when none is authored.</summary>
    public CanvasGroup? CanvasGroup;
    public bool IsInteractable = true;

    /// <summary>Always <see cref="UiInGameButtonStyle.InGameButton"/>.</summary>
    public UiInGameButtonStyle Style;

    private readonly List<UiButtonClickDelegate> _onClick = [];
    private UiElement? _uiElement;

    public bool RespondsToInteraction => IsInteractable && _onClick.Count > 0 && Element is { IsEnabledInHierarchy: true };

    /// <summary>The label's key; writing it shows that key's text at once.</summary>
    public string LocalizeTextKey
    {
        get => Label?.LocalizeTextKey ?? "";
        set
        {
            if (Label is not null)
                Label.LocalizeTextKey = value;
        }
    }

    public string Text
    {
        get => Label?.Text ?? "";
        set
        {
            if (Label is not null)
                Label.Text = value;
        }
    }

    private UiElement? Element => _uiElement ??= GetBehaviour<UiElement>();

    public void AddClickListener(UiButtonClickDelegate onClick) => _onClick.Add(onClick);

    public void RemoveClickListener(UiButtonClickDelegate onClick) => _onClick.Remove(onClick);

    public void RemoveAllClickListeners() => _onClick.Clear();

    public void UpdateState()
    {
        if (Element is not { IsThemeable: true } element)
            return;
        if (element.IsEnabledInHierarchy)
            UpdateButtonUp();
        else
            UpdateButtonDisabled();
    }

    public void UpdateButtonUp() => ShowLook(_ => 1f);

    public void UpdateButtonDown() => ShowLook(content => content.AlphaOnPress);

    public void UpdateButtonDisabled() => ShowLook(content => content.AlphaOnDisable);

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!RespondsToInteraction)
            return;
        if (Element!.IsThemeable)
            UpdateButtonDown();
        if (CurrentStyle() is { Sound: { } sound })
            Contexts.sharedInstance.audio.CreateAppAudio(sound);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (RespondsToInteraction && Element!.IsThemeable)
            UpdateButtonUp();
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!RespondsToInteraction)
            return;
        var listeners = _onClick.ToArray();
        foreach (var listener in listeners)
            listener(this);
    }

    public void OnEnabledChanged(bool isEnabled) => UpdateState();

    public void OnParentEnabledChanged(bool isEnabled) => UpdateState();

    public void OnThemeChanged(IThemeConfig theme) => UpdateState();

    protected override void OnCreated()
    {
        Style = UiInGameButtonStyle.InGameButton;
        if (HitArea is not null)
            HitArea.Color = Color.clear;
    }

    protected override void OnBecameActive() => UpdateState();

    private UiInGameButtonStyleContent? CurrentStyle() => Element?.Theme?.GetStyle(Style);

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
            group.alpha = alpha(content);
    }
}
