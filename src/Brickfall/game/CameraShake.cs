using System.Numerics;
using Brickfall.Engine.Rendering;
using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Templates;
using Brickfall.Engine.Tweening;

namespace Brickfall.Game;

/// <summary>
/// Shakes the main camera's view on an impact, in position and in rotation, dying down and ending exactly where
/// it began. Only the view moves: the camera's object, and with it the level's framing and its moves, stays
/// where it is, so a framing move and a shake can run at the same time.
/// </summary>
public sealed class CameraShake : Behaviour
{
    /// <summary>Seconds a shake lasts.</summary>
    [Authored] private float _duration = 1.2f;

    /// <summary>Jolts over the whole shake.</summary>
    [Authored] private int _vibrato = 10;

    /// <summary>Up to how many degrees each jolt turns away from the opposite of the one before.</summary>
    [Authored] private float _randomness = 90f;

    /// <summary>The impact speed (units per second) at which a shake has its full strength.</summary>
    [Authored] private float _referenceSpeed = 25f;

    /// <summary>The least and the most a shake is scaled by its impact's speed.</summary>
    [Authored] private float _minimumImpactScale = 0.5f;

    [Authored] private float _maximumImpactScale = 1.25f;

    private Camera? _camera;

    /// <summary>Seconds a shake lasts.</summary>
    public float Duration => _duration;

    /// <summary>Whether a shake is under way.</summary>
    public bool IsShaking => _camera is not null && HasRuntime && Runtime.Tweens.IsTweening(_camera);

    /// <summary>The strength of the shake that was started last (units of offset and degrees of turn).</summary>
    public float LastStrength { get; private set; }

    /// <summary>How much a shake of an impact at <paramref name="speed"/> is scaled.</summary>
    public float ImpactScale(float speed) =>
        _referenceSpeed > 0f ? Math.Clamp(speed / _referenceSpeed, _minimumImpactScale, _maximumImpactScale) : 1f;

    /// <summary>
    /// Shakes the view for <see cref="Duration"/>: up to <paramref name="strength"/> units off and degrees turned,
    /// scaled by the impact's <paramref name="speed"/>. A shake still under way ends first.
    /// </summary>
    public void Shake(float strength, float speed)
    {
        if (FindCamera() is not { } camera)
            return;
        Stop();
        LastStrength = strength * ImpactScale(speed);
        if (LastStrength <= 0f || _duration <= 0f)
            return;
        var tweens = Runtime.Tweens;
        var amount = new Vector3(LastStrength);
        tweens.Shake(camera, RenderingTweens.CameraViewOffset, amount, _duration, _vibrato, _randomness, fadeOut: true);
        tweens.Shake(camera, RenderingTweens.CameraViewTurn, amount, _duration, _vibrato, _randomness, fadeOut: true);
    }

    /// <summary>Ends a shake at once, with the view back on the camera's object.</summary>
    public void Stop()
    {
        if (FindCamera() is not { } camera)
            return;
        if (HasRuntime)
            Runtime.Tweens.Kill(camera, complete: true);
        camera.ViewOffset = Vector3.Zero;
        camera.ViewTurn = Quaternion.Identity;
    }

    protected override void OnDestroyed()
    {
        if (_camera is not null && HasRuntime)
            Runtime.Tweens.Kill(_camera);
    }

    // None once the camera's object has gone (the application is closing).
    private Camera? FindCamera() => IsDestroyed || SceneObject is not { IsDestroyed: false } owner ? null : _camera ??= owner.GetBehaviour<Camera>();
}
