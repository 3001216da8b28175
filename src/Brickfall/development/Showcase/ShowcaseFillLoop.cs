/*
 * Starts an endless fill tween on the image at each activation and kills it, by that same image,
 * at deactivation.
 */
using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Templates;
using Brickfall.Engine.Tweening;
using Brickfall.Engine.Ui;

namespace Brickfall.Development.Showcase;

/// <summary>Runs the fill amount of a filled image between two values for as long as it is active.</summary>
public sealed class ShowcaseFillLoop : Behaviour
{
    [Authored] private Image? _image = default;
    [Authored] private float _from = 0f;
    [Authored] private float _to = 1f;
    [Authored] private float _duration = 2f;
    [Authored] private LoopType _loopType = LoopType.Restart;
    [Authored] private Ease _ease = Ease.InOutSine;

    protected override void OnBecameActive()
    {
        if (_image is null) return;
        // Undoes whatever fill the last kill left. With the default Restart the fill climbs 0 to 1
        // in 2 seconds and jumps back; Yoyo would run it down again.
        _image.FillAmount = _from;
        Runtime.Tweens.To(_image, InterfaceProperties.FillAmount, _to, _duration).SetEase(_ease).SetLoops(-1, _loopType);
    }

    protected override void OnBecameInactive()
    {
        if (_image is not null && HasRuntime) Runtime.Tweens.Kill(_image);
    }
}
