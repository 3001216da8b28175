/*
 * Starts an endless alpha tween on the group at each activation and kills it at deactivation,
 * using the group itself as the key.
 */
using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Templates;
using Brickfall.Engine.Tweening;
using Brickfall.Engine.Ui;

namespace Brickfall.Development.Showcase;

/// <summary>Fades a group out and in again, back and forth, for as long as it is active.</summary>
public sealed class ShowcaseFadeLoop : Behaviour
{
    [Authored] private CanvasGroup? _group = default;
    [Authored] private float _from = 1f;
    [Authored] private float _to = 0.15f;
    [Authored] private float _duration = 1.5f;
    [Authored] private Ease _ease = Ease.InOutSine;

    protected override void OnBecameActive()
    {
        if (_group is null) return;
        // A kill can leave the alpha midway, so each run starts from _from again. By default it
        // goes 1 to 0.15 in 1.5 seconds, then back.
        _group.Alpha = _from;
        Runtime.Tweens.To(_group, InterfaceProperties.GroupAlpha, _to, _duration).SetEase(_ease).SetLoops(-1, LoopType.Yoyo);
    }

    protected override void OnBecameInactive()
    {
        if (_group is not null && HasRuntime) Runtime.Tweens.Kill(_group);
    }
}
