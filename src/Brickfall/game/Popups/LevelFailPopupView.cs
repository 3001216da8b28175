using Brickfall.Core;
using Brickfall.Engine.Templates;
using Brickfall.Engine.Tweening;
using Brickfall.Engine.Ui;
using Brickfall.Ui.Controls;
using Brickfall.Ui.Themes;

namespace Brickfall.Game.Popups;

/// <summary>The level is lost: a sad emoji, one of the fail titles and "Restart" for the same level.</summary>
public sealed class LevelFailPopupView : ResultPopup
{
    [Authored] internal UiButton? _restartButton;
    [Authored] internal UiLabel? _label;
    [Authored] internal Image? _emoji;

    protected override UiButton? Button => _restartButton;

    protected override Image? Emoji => _emoji;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        if (_label is not null && contexts.app.hasLocalization)
            _label.Text = TitleVariants.Pick(contexts.app.localization!.value.LevelFailTitle, RandomService.View);
    }

    /// <summary>Starts the same level again and closes the popup.</summary>
    public void Restart(UiButton button) => StartLevelAndClose(CurrentLevel(Contexts.game));

    protected override void OnButton(UiButton button) => Restart(button);

    protected override IReadOnlyList<Sprite> EmojisOf(IThemeConfig theme) => theme.LevelFailedEmojis;

    protected override Sequence StartEmojiAnimation(TweenManager tweens, RectTransform emoji) =>
        EmojiAnimations.Fail(tweens, emoji, Contexts.config.view);
}
