using System.Numerics;
using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Templates;
using Brickfall.Engine.Ui;
using Brickfall.Engine.Ui.Events;

namespace Brickfall.Game.Aim;

/// <summary>The aiming view's press area: a press (not the release) runs its one action while it is interactible.</summary>
public sealed class AimButton : Behaviour, IPointerDownHandler
{
    [Authored]
    private RectTransform? _rectTransform = default;

    private Action? _onClick;

    public bool Interactible { get; set; }

    /// <summary>Told after each press that ran the action, for whatever follows the aim without taking its presses.</summary>
    public event Action? Pressed;

    /// <summary>The size of the press area's rectangle.</summary>
    public Vector2 Size => _rectTransform is { } rect ? rect.Rect.Size : Vector2.Zero;

    /// <summary>Sets the one action a press runs, replacing any earlier one.</summary>
    public void AddListener(Action onClick) => _onClick = onClick;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (Interactible)
            Press();
    }

    /// <summary>
    /// The action key presses the area as a finger on its centre would: only while nothing covers that
    /// point, so a popup or menu over the level keeps the key from firing the ball.
    /// </summary>
    protected override void OnUpdate()
    {
        if (!Interactible || _rectTransform is null || !Runtime.Platform.Input.ActionWentDown) return;
        var top = Runtime.Ui.Raycast(_rectTransform.ScreenRect.Center);
        if (top is not null && top.SceneObject == SceneObject)
            Press();
    }

    private void Press()
    {
        _onClick?.Invoke();
        Pressed?.Invoke();
    }
}
