using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Templates;
using Brickfall.Engine.Tweening;

namespace Brickfall.Development.Showcase;

/// <summary>Turns its object round and round at a steady pace while it is active (clockwise for a positive period).</summary>
public sealed class ShowcaseSpinner : Behaviour
{
    /// <summary>Seconds per full turn.</summary>
    [Authored] private float _period = 1.2f;

    protected override void OnBecameActive()
    {
        var turn = _period >= 0f ? -360f : 360f;
        var start = Transform.LocalEulerAngles;
        Runtime.Tweens
            .RotateLocal(Transform, start with { Z = start.Z + turn }, MathF.Abs(_period), RotateMode.Euler)
            .SetEase(Ease.Linear)
            .SetLoops(-1, LoopType.Restart);
    }

    protected override void OnBecameInactive()
    {
        if (HasRuntime) Runtime.Tweens.Kill(Transform);
    }
}
