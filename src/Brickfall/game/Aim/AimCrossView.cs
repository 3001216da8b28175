/*
 * Animates a circle and two crossing lines through one tween sequence held in _sequence. OnCreated
 * stores the authored line scales and switches the object off, Show resets the sprites and plays
 * the entrance, and Hide fades them out before switching the object off again. OnCreated has to
 * run before Show, because Show zeroes the scales that OnCreated reads.
 */
using System.Numerics;
using Brickfall.Engine.Rendering;
using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Templates;
using Brickfall.Engine.Tweening;

namespace Brickfall.Game.Aim;

/// <summary>The cross in the scene that marks a shot's impact point: it pops in when a target is set and fades out when bricks fall.</summary>
public sealed class AimCrossView : Behaviour
{
    private const float CircleFadeInDuration = 0.3f;
    private const float LineGrowDuration = 0.3f;
    private const float LineFadeInDuration = 0.2f;
    private const float FadeOutDuration = 0.2f;
    private static readonly Vector3 _circlePunch = new(0.2f);

    [Authored]
    private SpriteRenderer? _circle = default;

    [Authored]
    private SpriteRenderer? _hLine = default;

    [Authored]
    private SpriteRenderer? _vLine = default;

    /// <summary>
    /// Built once in the constructor, so each Hide passes the same delegate.
    /// </summary>
    private readonly Action _deactivate;
    private Tween _sequence;
    private Vector3 _hLineScale;
    private Vector3 _vLineScale;

    public AimCrossView() => _deactivate = () => SceneObject.SetActive(false);

    private SpriteRenderer circle => _circle ?? throw Missing(nameof(_circle));
    private SpriteRenderer hLine => _hLine ?? throw Missing(nameof(_hLine));
    private SpriteRenderer vLine => _vLine ?? throw Missing(nameof(_vLine));

    public void Show()
    {
        SceneObject.SetActive(true);
        hLine.Transform.LocalScale = Vector3.Zero;
        vLine.Transform.LocalScale = Vector3.Zero;
        circle.Alpha = 0f;
        hLine.Alpha = 0f;
        vLine.Alpha = 0f;
        // Stops a fade-out that is still running; its completion would otherwise switch the object
        // off while the cross is being shown again.
        _sequence.Kill();
        var tweens = Runtime.Tweens;
        // Append starts a new step and Join runs beside it: the circle takes 0.3 s, then the lines
        // grow for 0.3 s while their fade ends after 0.2 s, 0.6 s in all.
        _sequence = tweens.Sequence()
            .Append(tweens.Fade(circle, 1f, CircleFadeInDuration))
            .Join(tweens.PunchScale(circle.Transform, _circlePunch, CircleFadeInDuration, 10, 1f))
            .Append(tweens.Scale(hLine.Transform, _hLineScale, LineGrowDuration).SetEase(Ease.OutBack))
            .Join(tweens.Scale(vLine.Transform, _vLineScale, LineGrowDuration).SetEase(Ease.OutBack))
            .Join(tweens.Fade(hLine, 1f, LineFadeInDuration))
            .Join(tweens.Fade(vLine, 1f, LineFadeInDuration));
    }

    public void Hide()
    {
        if (!SceneObject.ActiveSelf)
            return;
        _sequence.Kill();
        var tweens = Runtime.Tweens;
        // The three fades are appended, not joined, so they run one after another: 3 × 0.2 s = 0.6
        // s before the object is switched off.
        _sequence = tweens.Sequence()
            .Append(tweens.Fade(circle, 0f, FadeOutDuration))
            .Append(tweens.Fade(hLine, 0f, FadeOutDuration))
            .Append(tweens.Fade(vLine, 0f, FadeOutDuration))
            .OnComplete(_deactivate);
    }

    protected override void OnCreated()
    {
        _hLineScale = hLine.Transform.LocalScale;
        _vLineScale = vLine.Transform.LocalScale;
        SceneObject.SetActive(false);
    }

    // A level restarted while the cross fades out goes with its cross, before the fade's end would switch it off.
    protected override void OnDestroyed() => _sequence.Kill();

    private InvalidOperationException Missing(string field) => new(Name + " has no " + field + " set in its template.");
}
