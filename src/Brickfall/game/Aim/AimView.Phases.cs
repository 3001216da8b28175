using System.Numerics;
using Brickfall.Engine.Mathematics;
using Brickfall.Engine.Tweening;
using Brickfall.Game.Interface;
using Brickfall.Services.Haptics;
using Brickfall.Ui.Localisation;

namespace Brickfall.Game.Aim;

public sealed partial class AimView
{
    private const float GuideFadeDuration = 0.3f;
    private const float PowerSwingDuration = 0.8f;
    private const float PerfectFlashDuration = 0.1f;
    private const int PerfectFlashCount = 7;
    private const float PerfectTextRise = 160f;
    private const float ResultFadeInDuration = 0.3f;
    private const float ResultFadeOutDuration = 1f;
    private const float PerfectCloseDelay = 0.7f;
    private const float PerfectCloseDuration = 0.3f;
    private const float MissedGroupFadeDuration = 0.5f;
    private static readonly Vector3 _textPunch = new(0.2f);

    /// <summary>Left-right sweep of the vertical line (run when the view is linked).</summary>
    public void HandleHorizontal()
    {
        RequestImpactHaptic(ImpactFeedback.Medium);
        var size = _box.Rect.Size;
        KillTweens();

        _circle.SceneObject.SetParent(_vertical.SceneObject, worldPositionStays: true);
        _circle.RectTransform.AnchoredPosition = Vector2.Zero;

        _sweepLimit = size.X / 2f;
        _sweepTime = size.X / _scrollSpeed;

        tweens.Fade(_axisImageHorizontal, 1f, GuideFadeDuration);
        tweens.Fade(_indicatorImageHorizontal, 1f, GuideFadeDuration);
        var indicator = _indicatorImageHorizontal.RectTransform!;
        indicator.AnchoredPosition = indicator.AnchoredPosition with { X = _sweepLimit };

        _tweener = tweens.MoveAnchoredX(_vertical.RectTransform, _sweepLimit, _sweepTime / 2f)
            .SetEase(Ease.InOutSine)
            .OnComplete(_startHorizontalSweep);
        _currentAimingState = AmingState.Vertical;
    }

    /// <summary>Up-down sweep of the horizontal line (first press: the vertical line stays where it is).</summary>
    public void HandleVertical()
    {
        var size = _box.Rect.Size;
        KillTweens();

        _sweepLimit = size.Y / 2f;
        _sweepTime = size.Y / _scrollSpeed;

        _circle.SceneObject.SetParent(_horizontal.SceneObject, worldPositionStays: true);
        _circle.RectTransform.AnchoredPosition = new Vector2(_vertical.RectTransform.AnchoredPosition.X, 0f);

        tweens.Fade(_axisImageVertical, 1f, GuideFadeDuration);
        tweens.Fade(_indicatorImageVertical, 1f, GuideFadeDuration);
        var indicator = _indicatorImageVertical.RectTransform!;
        indicator.AnchoredPosition = indicator.AnchoredPosition with { Y = _sweepLimit };

        _tweener = tweens.MoveAnchoredY(_horizontal.RectTransform, _sweepLimit, _sweepTime / 2f)
            .SetEase(Ease.InOutSine)
            .OnComplete(_startVerticalSweep);
        _currentAimingState = AmingState.Force;
    }

    /// <summary>The power meter (second press: the horizontal line stays where it is).</summary>
    public void HandleForce()
    {
        RequestImpactHaptic(ImpactFeedback.Medium);
        _powerView.SetPowerPercentage(0f);
        _powerView.SetVisible(true);
        KillTweens();
        // Eased in: the power lingers near 0 and passes quickly through the top.
        _tweener = tweens.Value(0f, 1f, PowerSwingDuration, _onPowerValue)
            .SetEase(Ease.InSine)
            .SetLoops(-1, LoopType.Yoyo);
        _currentAimingState = AmingState.Target;
    }

    /// <summary>Third press: freezes the power, casts through the crossing and fires or reports a miss.</summary>
    public void HandleTarget()
    {
        RequestImpactHaptic(ImpactFeedback.Medium);
        KillTweens();
        // A press during a perfect shot's flourish aims again: the shot is still published only once.
        _closeFade.Kill();

        _circle.SceneObject.SetParent(_guidLinesParent.SceneObject, worldPositionStays: true);
        // The canvas is a screen-space one: a world position on it is a screen point.
        var point = _circle.Transform.Position;
        var ray = Contexts.app.mainCamera!.Value.Cam.ScreenPointToRay(point);

        var game = Contexts.game;
        if (game.hasBallCount)
            game.ReplaceBallCountDisplay(game.ballCount!.Value - 1);

        var result = AimResolution.Resolve(Runtime.PhysicsScene.World, ray, _targetLayerMask, _power, Contexts.config.game.PerfectHitPercentage);
        if (!result.IsHit)
        {
            ShowMissed(point);
            return;
        }

        _targetMissed = false;
        if (result.Outcome == AimOutcome.Perfect)
        {
            ShowPerfect(point, result.ImpactPosition);
            return;
        }
        game.ReplaceTarget(_power, result.ImpactPosition);
        FlagDestroyed();
    }

    private void ShowPerfect(Vector3 point, Vector3 impactPosition)
    {
        RequestNotificationHaptic(NotificationFeedback.Success);
        PlayGameSound(_perfectSound);
        _powerView.SetPowerPercentage(1f);
        _tweener = tweens.Value(0f, 1f, PerfectFlashDuration, _onPerfectFlash).SetLoops(PerfectFlashCount, LoopType.Restart);

        _missText.Text = LocalizedText(LocalizationKeys.AimPerfect);
        _missText.OutlineColor = _perfectOutlineColor;
        _missText.Transform.Position = OnScreen(point + new Vector3(0f, PerfectTextRise, 0f));
        _sequence = tweens.Sequence()
            .Insert(0f, tweens.Fade(_missText, 1f, ResultFadeInDuration))
            .Insert(0f, tweens.PunchScale(_missText.Transform, _textPunch, ResultFadeInDuration, 10, 1f))
            .Insert(ResultFadeInDuration, tweens.Fade(_missText, 0f, ResultFadeOutDuration));

        // The ball is fired only as the view starts to fade, after the flourish has been seen.
        _impactPosition = impactPosition;
        _closeFade = tweens.Fade(_canvasGroup, 0f, PerfectCloseDuration)
            .SetDelay(PerfectCloseDelay)
            .OnStart(_publishTarget)
            .OnComplete(_flagDestroyed);
    }

    private void ShowMissed(Vector3 point)
    {
        PlayGameSound(_missedSound);
        var game = Contexts.game;
        // Rewriting the hit count unchanged starts the shot's resolution without a ball.
        game.ReplaceHitCount(game.hasHitCount ? game.hitCount!.Value : 0);

        _missText.Text = LocalizedText(LocalizationKeys.AimMissed);
        _missText.Color = Color.Black.WithAlpha(_missText.Color.A);
        _missText.OutlineColor = _missedOutlineColor;
        _missText.Transform.Position = OnScreen(point);
        _sequence = tweens.Sequence()
            .Insert(0f, tweens.Fade(_missText, 1f, ResultFadeInDuration))
            .Insert(0f, tweens.PunchScale(_missText.Transform, _textPunch, ResultFadeInDuration, 10, 1f))
            .Insert(0f, tweens.Fade(_canvasGroup, 0f, MissedGroupFadeDuration))
            .Insert(ResultFadeInDuration, tweens.Fade(_missText, 0f, ResultFadeOutDuration))
            .OnComplete(_flagDestroyed);
        _targetMissed = true;
    }

    // The rating is drawn whole, at the top of its punch too, however near an edge the cross-hair stopped.
    private Vector3 OnScreen(Vector3 point)
    {
        var toScreen = _missText.RectTransform!.LocalToScreenMatrix;
        var pixelsPerUnit = new Vector2(toScreen.M11, toScreen.M12).Length();
        var halfSize = _missText.PreferredSize * (pixelsPerUnit * (1f + _textPunch.X) * 0.5f);
        var area = OnScreenText.Area(Runtime.Platform.Device, Contexts.app);
        var centre = OnScreenText.Clamp(new Vector2(point.X, point.Y), halfSize, area);
        return new Vector3(centre, point.Z);
    }

    // Before the first texts are loaded the key itself is shown, as for a key the texts lack.
    private string LocalizedText(string key) => Contexts.app.hasLocalization ? Contexts.app.localization!.value[key] : key;

    private void StartHorizontalSweep() =>
        _sequence = StartSweep(InterfaceProperties.AnchoredX, _vertical.RectTransform, _indicatorImageHorizontal.RectTransform!);

    private void StartVerticalSweep() =>
        _sequence = StartSweep(InterfaceProperties.AnchoredY, _horizontal.RectTransform, _indicatorImageVertical.RectTransform!);

    // Back and forth between the limits, one sweep time per crossing, the indicator riding along.
    private Sequence StartSweep(ITweenProperty<float> axis, object line, object indicator)
    {
        var lineMove = Eased(tweens.To(line, axis, -_sweepLimit, _sweepTime));
        var indicatorMove = Eased(tweens.To(indicator, axis, -_sweepLimit, _sweepTime));
        return tweens.Sequence().Append(lineMove).Join(indicatorMove).SetLoops(-1, LoopType.Yoyo);
    }

    private Tweener<float> Eased(Tweener<float> tween) =>
        _animationCurve is { } curve ? tween.SetEase(curve) : tween.SetEase(Ease.Linear);

    private void OnPowerValue(float value)
    {
        _power = value;
        _powerView.SetPowerPercentage(value);
    }

    private void OnPerfectFlash(float value)
    {
        _powerView.SetColor(Color.LerpUnclamped(_activeColor, Color.White, 1f - value));
        // The flash tints the text; its opacity stays with the fades.
        _missText.Color = Color.LerpUnclamped(_activeColor, Color.White, value).WithAlpha(_missText.Color.A);
    }

    private void PublishTarget()
    {
        // The ball is on its way: later presses must not fire it again.
        _aimButton.Interactible = false;
        Contexts.game.ReplaceTarget(_power, _impactPosition);
    }
}
