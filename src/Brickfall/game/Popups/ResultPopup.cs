using Brickfall.Core;
using Brickfall.Engine.Logging;
using Brickfall.Engine.Templates;
using Brickfall.Engine.Tweening;
using Brickfall.Engine.Ui;
using Brickfall.Game.Level;
using Brickfall.Ui.Controls;
using Brickfall.Ui.Modal;
using Brickfall.Ui.Themes;

namespace Brickfall.Game.Popups;

/// <summary>
/// What the three result popups share: a random emoji of the current theme with its looping animation, the button
/// that asks for a level and closes the popup, and the wiring of that button while the popup is shown.
/// </summary>
public abstract class ResultPopup : ModalUiPopup, IUiPopupDelegate
{
    /// <summary>The line that tells the share of the level's bricks knocked down.</summary>
    [Authored] internal UiLabel? _share;

    private Sequence _emojiySequence;
    private UiButton.UiButtonClickDelegate? _onClick;
    private Logger? _logger;

    /// <summary>The popup's one button.</summary>
    protected abstract UiButton? Button { get; }

    /// <summary>The emoji image.</summary>
    protected abstract Image? Emoji { get; }

    protected Logger Logger => _logger ??= Runtime.Platform.Logging.GetLogger(GetType());

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        if (Emoji is { } emoji)
        {
            var emojis = EmojisOf(contexts.config.theme);
            if (emojis.Count > 0)
                emoji.Sprite = RandomService.View.Element(emojis);
            else
                Logger.Error("The theme " + contexts.config.theme.Id + " has no emoji for " + Name + ".");
        }
        EmojiAnimation();
        if (_share is not null && contexts.app.hasLocalization)
            _share.Text = contexts.app.localization!.value.GameMenuKnockedDown(KnockedDownPercent(contexts.game));
    }

    /// <summary>The whole percent of the level's bricks knocked down, rounded down so that a share that lost never reads as the winning one.</summary>
    public static int KnockedDownPercent(GameContext game)
    {
        if (game.levelEntity is not { hasCubeCount: true } level || level.cubeCount!.Value <= 0 || !game.hasHitCount)
            return 0;
        var percent = (int)Math.Floor(100.0 * game.hitCount!.Value / level.cubeCount!.Value);
        return Math.Clamp(percent, 0, 100);
    }

    public void AddListeners() => Button?.AddClickListener(_onClick ??= OnButton);

    public void RemoveListeners() => Button?.RemoveAllClickListeners();

    /// <summary>Resets the emoji and starts its looping animation again.</summary>
    public void EmojiAnimation()
    {
        _emojiySequence.Kill();
        if (Emoji?.RectTransform is { } rect)
            _emojiySequence = StartEmojiAnimation(Runtime.Tweens, rect);
    }

    public override void Cleanup(bool isPooled)
    {
        _emojiySequence.Kill();
        base.Cleanup(isPooled);
    }

    /// <summary>The emoji list of the theme this popup draws from.</summary>
    protected abstract IReadOnlyList<Sprite> EmojisOf(IThemeConfig theme);

    protected abstract Sequence StartEmojiAnimation(TweenManager tweens, RectTransform emoji);

    /// <summary>The action of the popup's button.</summary>
    protected abstract void OnButton(UiButton button);

    /// <summary>Asks for <paramref name="level"/> and closes the popup.</summary>
    protected void StartLevelAndClose(int level)
    {
        Contexts.game.RequestStartLevel(level, false, Logger);
        if (LinkedEntity is { isEnabled: true, isDestroyed: false } entity)
            entity.isDestroyed = true;
    }

    /// <summary>The current level, 0 when none was started.</summary>
    protected static int CurrentLevel(GameContext game) => game.hasCurrentLevel ? game.currentLevel!.Value : 0;
}
