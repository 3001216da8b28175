using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Ui;
using Brickfall.Engine.Ui.Events;

namespace Brickfall.Development.Debugging;

/// <summary>A plain button of the developer views: lit while pressed, its action on click.</summary>
public sealed class DebugButton : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler, IPointerClickHandler
{
    private Image? _plate;
    private Action? _onClick;
    private bool _selected;

    /// <summary>How often it was clicked.</summary>
    public int ClickCount { get; private set; }

    /// <summary>A selected button stays lit: the choice in force among several.</summary>
    public bool Selected
    {
        get => _selected;
        set
        {
            _selected = value;
            Light(false);
        }
    }

    internal void Bind(Image plate, Action onClick)
    {
        _plate = plate;
        _onClick = onClick;
    }

    public void OnPointerDown(PointerEventData eventData) => Light(true);

    public void OnPointerUp(PointerEventData eventData) => Light(false);

    public void OnPointerExit(PointerEventData eventData) => Light(false);

    public void OnPointerClick(PointerEventData eventData)
    {
        ClickCount++;
        _onClick?.Invoke();
    }

    private void Light(bool pressed)
    {
        if (_plate is not null)
            _plate.Color = pressed || _selected ? DebugCanvas.ButtonPressedColor : DebugCanvas.ButtonColor;
    }
}
