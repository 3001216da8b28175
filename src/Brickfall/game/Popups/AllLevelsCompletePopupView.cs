/*
 * Supplies the button, emoji list and animation that ResultPopup asks for after the final level.
 * The base class picks the sprite and starts the loop on linking, and its button handler leads to
 * a request for level 0 and the destruction of the linked entity.
 */
using System.Numerics;
using Brickfall.Engine.Templates;
using Brickfall.Engine.Tweening;
using Brickfall.Engine.Ui;
using Brickfall.Ui.Controls;
using Brickfall.Ui.Themes;

namespace Brickfall.Game.Popups;

/// <summary>The last level is won: a happy emoji, the template's texts and "Continue" back to the first level.</summary>
public sealed class AllLevelsCompletePopupView : ResultPopup
{
    [Authored] internal UiButton? _continueButton;
    [Authored] internal Image? _emoji;

    private RectTransform? _emojiTransform;
    private Vector2 _initialEmojiPosition;

    protected override UiButton? Button => _continueButton;

    protected override Image? Emoji => _emoji;

    protected override void OnCreated()
    {
        // The rest position is stored before an animation moves the emoji. Each restart returns to
        // it, so a loop killed in mid-jump does not shift the next one.
        _emojiTransform = _emoji?.RectTransform;
        _initialEmojiPosition = _emojiTransform?.AnchoredPosition ?? Vector2.Zero;
    }

    /// <summary>Starts level 0 and closes the popup.</summary>
    public void Continue(UiButton button) => StartLevelAndClose(0);

    protected override void OnButton(UiButton button) => Continue(button);

    protected override IReadOnlyList<Sprite> EmojisOf(IThemeConfig theme) => theme.LevelCompleteEmojis;

    protected override Sequence StartEmojiAnimation(TweenManager tweens, RectTransform emoji) =>
        EmojiAnimations.Success(tweens, _emojiTransform ?? emoji, _initialEmojiPosition, Contexts.config.view);
}
