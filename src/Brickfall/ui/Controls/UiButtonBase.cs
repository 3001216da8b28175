using Brickfall.Audio.Playback;
using Brickfall.Engine.Audio;
using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Ui.Events;
using Brickfall.Ui.Elements;
using Brickfall.Ui.Themes;

namespace Brickfall.Ui.Controls;

/// <summary>
/// What every themed button shares: its click listeners, the up look when enabled all the way up and the disabled look
/// otherwise, and the pointer handling. A press shows the down look and plays the style's sound, a release shows the up
/// look, a click plays the sound again at the style's pitch (when it has one) and calls the listeners. The button ignores
/// the pointer while disabled, not interactable or without listeners.
/// </summary>
/// <typeparam name="TButton">The button itself, as its listeners are given it.</typeparam>
/// <typeparam name="TStyleContent">The look and sound of the button's style in a theme.</typeparam>
public abstract class UiButtonBase<TButton, TStyleContent> : Behaviour, IUiElementDelegate, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
    where TButton : UiButtonBase<TButton, TStyleContent>
    where TStyleContent : class
{
    /// <summary>A click listener; it is given the button.</summary>
    public delegate void UiButtonClickDelegate(TButton button);

    public bool IsInteractable = true;

    /// <summary>The button's text; none for a button without one.</summary>
    public UiLabel? Label;

    private readonly List<UiButtonClickDelegate> _onClick = [];
    private UiElement? _uiElement;

    /// <summary>Interactable, with at least one listener, and enabled all the way up.</summary>
    public bool RespondsToInteraction => IsInteractable && _onClick.Count > 0 && Element is { IsEnabledInHierarchy: true };

    protected UiElement? Element => _uiElement ??= GetBehaviour<UiElement>();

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

    public abstract void UpdateButtonUp();

    public abstract void UpdateButtonDown();

    public abstract void UpdateButtonDisabled();

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!RespondsToInteraction)
            return;
        if (Element!.IsThemeable)
            UpdateButtonDown();
        if (CurrentStyle() is { } content && SoundOf(content) is { } sound)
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
        if (CurrentStyle() is { } content && SoundOf(content) is { } sound && PitchOf(content) is var pitch && pitch != 0f)
            Contexts.sharedInstance.audio.CreateAppAudio(sound).AddPitch(pitch);
        Click();
    }

    public void OnEnabledChanged(bool isEnabled) => UpdateState();

    public void OnParentEnabledChanged(bool isEnabled) => UpdateState();

    public void OnThemeChanged(IThemeConfig theme) => UpdateState();

    protected override void OnBecameActive() => UpdateState();

    /// <summary>The button's style in the given theme.</summary>
    protected abstract TStyleContent StyleIn(IThemeConfig theme);

    /// <summary>Played on press; none plays nothing.</summary>
    protected abstract AudioClip? SoundOf(TStyleContent content);

    /// <summary>When not 0, the sound is played again at this pitch on click.</summary>
    protected virtual float PitchOf(TStyleContent content) => 0f;

    /// <summary>The button's style in the theme it is shown with; none while it has no element or theme.</summary>
    protected TStyleContent? CurrentStyle() => Element?.Theme is { } theme ? StyleIn(theme) : null;

    // A listener may remove itself or others while being called; the ones present at the click are all called.
    private void Click()
    {
        var button = (TButton)this;
        if (_onClick.Count == 1)
        {
            _onClick[0](button);
            return;
        }
        var listeners = _onClick.ToArray();
        foreach (var listener in listeners)
            listener(button);
    }
}
