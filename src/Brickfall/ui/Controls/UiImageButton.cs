using Brickfall.Audio;
using Brickfall.Engine.Mathematics;
using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Ui.Events;

namespace Brickfall.Ui;

/// <summary>
/// A themed picture button: only its image's colour follows the style; press and click sound and behave as those of
/// <see cref="UiButton"/>. Its hit area is an invisible image.
/// </summary>
public sealed class UiImageButton : Behaviour, IUiElementDelegate, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    /// <summary>A click listener; it is given the button.</summary>
    public delegate void UiButtonClickDelegate(UiImageButton button);

    public UiImage? Image;
    public UiImage? HitArea;
    public bool IsInteractable = true;
    public UiImageButtonStyle Style;

    private readonly List<UiButtonClickDelegate> _onClick = [];
    private UiElement? _uiElement;

    public bool RespondsToInteraction => IsInteractable && _onClick.Count > 0 && Element is { IsEnabledInHierarchy: true };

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

    public void UpdateButtonUp() => SetColor(CurrentStyle()?.UpColor);

    public void UpdateButtonDown() => SetColor(CurrentStyle()?.DownColor);

    public void UpdateButtonDisabled() => SetColor(CurrentStyle()?.DisabledColor);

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
        var listeners = _onClick.ToArray();
        foreach (var listener in listeners)
            listener(this);
    }

    public void OnEnabledChanged(bool isEnabled) => UpdateState();

    public void OnParentEnabledChanged(bool isEnabled) => UpdateState();

    public void OnThemeChanged(IThemeConfig theme) => UpdateState();

    protected override void OnCreated()
    {
        if (HitArea is not null)
            HitArea.Color = Color.clear;
    }

    protected override void OnBecameActive() => UpdateState();

    private UiImageButtonStyleContent? CurrentStyle() => Element?.Theme?.GetStyle(Style);

    private void SetColor(Color? color)
    {
        if (color is { } value && Image is not null)
            Image.Color = value;
    }
}
