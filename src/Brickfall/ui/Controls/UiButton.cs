using Brickfall.Audio;
using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Ui.Events;

namespace Brickfall.Ui;

/// <summary>
/// The themed text button: sprite, colours and label style come from its style in the current theme; a press shows
/// the down look and plays the style's sound, a click calls the listeners (after a second, pitched sound when the style
/// has a pitch). It ignores the pointer while disabled, not interactable or without listeners.
/// </summary>
public sealed class UiButton : Behaviour, IUiElementDelegate, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    /// <summary>A click listener; it is given the button.</summary>
    public delegate void UiButtonClickDelegate(UiButton button);

    public UiLabel? Label;
    public UiImage? Image;
    public bool IsInteractable = true;
    public UiButtonStyle Style;

    private readonly List<UiButtonClickDelegate> _onClick = [];
    private UiElement? _uiElement;

    /// <summary>Interactable, with at least one listener, and enabled all the way up.</summary>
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

    /// <summary>The up look when enabled all the way up, the disabled look otherwise; nothing when not themeable.</summary>
    public void UpdateState()
    {
        if (Element is not { IsThemeable: true } element)
            return;
        if (element.IsEnabledInHierarchy)
            UpdateButtonUp();
        else
            UpdateButtonDisabled();
    }

    public void UpdateButtonUp() => ShowLook(ButtonLook.Up);

    public void UpdateButtonDown() => ShowLook(ButtonLook.Down);

    public void UpdateButtonDisabled() => ShowLook(ButtonLook.Disabled);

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
        if (CurrentStyle() is { Sound: { } sound, Pitch: var pitch } && pitch != 0f)
            Contexts.sharedInstance.audio.CreateAppAudio(sound).AddPitch(pitch);
        Click();
    }

    public void OnEnabledChanged(bool isEnabled) => UpdateState();

    public void OnParentEnabledChanged(bool isEnabled) => UpdateState();

    public void OnThemeChanged(IThemeConfig theme) => UpdateState();

    protected override void OnBecameActive() => UpdateState();

    // A listener may remove itself or others while being called; the ones present at the click are all called.
    private void Click()
    {
        var count = _onClick.Count;
        if (count == 1)
        {
            _onClick[0](this);
            return;
        }
        var listeners = _onClick.ToArray();
        foreach (var listener in listeners)
            listener(this);
    }

    private UiButtonStyleContent? CurrentStyle() => Element?.Theme?.GetStyle(Style);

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
