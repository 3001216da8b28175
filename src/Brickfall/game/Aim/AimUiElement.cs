/*
 * Gives callers non-null access to a rectangle and an image assigned from outside the code;
 * reading either one while it is unset throws an exception naming this object.
 */
using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Templates;
using Brickfall.Engine.Ui;

namespace Brickfall.Game.Aim;

/// <summary>One piece of the aiming lines: its rectangle and its image.</summary>
public sealed class AimUiElement : Behaviour
{
    [Authored]
    private RectTransform? _rectTransform = default;

    [Authored]
    private Image? _image = default;

    public RectTransform RectTransform => _rectTransform ?? throw new InvalidOperationException(Name + " has no rectangle set.");

    public Image Image => _image ?? throw new InvalidOperationException(Name + " has no image set.");
}
