/*
 * Fills the won-level popup on top of the emoji, share text and button wiring of ResultPopup.
 * OnCreated records where the badge and emoji rest, and these positions must be taken before any
 * animation moves them. Link then lets the base set up the emoji, picks a title and drops the
 * badge. A click goes through OnButton to Continue, which requests the following level and marks
 * the popup's entity destroyed.
 */
using System.Numerics;
using Brickfall.Core;
using Brickfall.Engine.Templates;
using Brickfall.Engine.Tweening;
using Brickfall.Engine.Ui;
using Brickfall.Ui.Controls;
using Brickfall.Ui.Themes;

namespace Brickfall.Game.Popups;

/// <summary>The level is won: a happy emoji, one of the success titles, a badge that drops into place and "Continue" to the next level.</summary>
public sealed class LevelCompletePopupView : ResultPopup
{
    private const float BadgeDropHeight = 160f;
    private const float BadgeDropSeconds = 0.45f;
    /// <summary>
    /// Both badge tweens share this delay, so the badge is at rest 0.15 + 0.45 = 0.6 s after Link.
    /// </summary>
    private const float BadgeDropDelay = 0.15f;

    [Authored] internal UiButton? _continueButton;
    [Authored] internal UiLabel? _label;
    [Authored] internal Image? _emoji;
    [Authored] internal Image? _badge;

    private Vector3 _badgeTargetPos;
    private RectTransform? _emojiTransform;
    private Vector2 _initialEmojiPosition;

    protected override UiButton? Button => _continueButton;

    protected override Image? Emoji => _emoji;

    protected override void OnCreated()
    {
        if (_badge is not null)
            _badgeTargetPos = _badge.Transform.LocalPosition;
        _emojiTransform = _emoji?.RectTransform;
        _initialEmojiPosition = _emojiTransform?.AnchoredPosition ?? Vector2.Zero;
    }

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        // Without a label or localization the title keeps the text it already has.
        if (_label is not null && contexts.app.hasLocalization)
            _label.Text = TitleVariants.Pick(contexts.app.localization!.value.LevelCompleteTitle, RandomService.View);
        DropBadge();
    }

    /// <summary>Starts the next level and closes the popup.</summary>
    public void Continue(UiButton button) => StartLevelAndClose(CurrentLevel(Contexts.game) + 1);

    /// <summary>
    /// With current level 4 this requests 5; when none was started, CurrentLevel gives 0 and level
    /// 1 is requested.
    /// </summary>
    protected override void OnButton(UiButton button) => Continue(button);

    protected override IReadOnlyList<Sprite> EmojisOf(IThemeConfig theme) => theme.LevelCompleteEmojis;

    protected override Sequence StartEmojiAnimation(TweenManager tweens, RectTransform emoji) =>
        EmojiAnimations.Success(tweens, _emojiTransform ?? emoji, _initialEmojiPosition, Contexts.config.view);

    private void DropBadge()
    {
        if (_badge is null)
            return;
        var transform = _badge.Transform;
        var tweens = Runtime.Tweens;
        // Tweens left from an earlier drop would keep writing to the same transform and fight the
        // new ones.
        tweens.Kill(transform);
        transform.LocalPosition = _badgeTargetPos + new Vector3(0f, BadgeDropHeight, 0f);
        transform.LocalScale = Vector3.Zero;
        // With less motion the badge settles without bouncing past its place.
        var ease = Contexts.app.isReduceMotion ? Ease.OutQuad : Ease.OutBack;
        tweens.MoveLocal(transform, _badgeTargetPos, BadgeDropSeconds).SetDelay(BadgeDropDelay).SetEase(ease);
        tweens.Scale(transform, Vector3.One, BadgeDropSeconds).SetDelay(BadgeDropDelay).SetEase(ease);
    }
}
