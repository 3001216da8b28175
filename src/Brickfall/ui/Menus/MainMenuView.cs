/*
 * Shows the menu and turns its buttons into changes of the game state rather than closing
 * directly. Link registers a listener entity, fills the score and starts the animations; OnPlay
 * then either clears the pause or requests a round. That change comes back through the listener to
 * Close, which only flags the linked entity as destroyed, and OnDestroyed later releases the
 * listener and stops the tweens. OnCreated must have stored the tile's resting pose before Link
 * animates towards it.
 */
using System.Globalization;
using System.Numerics;
using Brickfall.Audio.Playback;
using Brickfall.Engine.Tweening;
using Brickfall.Engine.Ui;
using Brickfall.Services.Rating;
using Brickfall.Ui.Controls;
using Brickfall.Ui.Modal;
using Brickfall.Ui.Views;

namespace Brickfall.Ui.Menus;

/// <summary>
/// The main menu over the game: the high score, a pulsing play button that starts a round or ends the pause, the
/// settings and rate buttons and the cross-promotion tile, which swings in each time the menu opens. The menu closes
/// itself as soon as a round starts or the pause ends. Pooled: every link re-creates its listener and animations.
/// </summary>
public sealed class MainMenuView : ModalUiScreen, IUiScreenDelegate, IAnyStartRoundListener, IAnyPauseRemovedListener
{
    /// <summary>
    /// The button starts at this scale, grows to 1 and shrinks back; at 0.6 seconds each way a full
    /// pulse takes 1.2 seconds.
    /// </summary>
    private const float PulseScale = 0.95f;
    private const float PulseDuration = 0.6f;
    /// <summary>
    /// Added to the resting position, not used as a position itself: a tile resting at (10, 20)
    /// starts at (610, -380).
    /// </summary>
    private static readonly Vector2 _xpromoEntryOffset = new(600f, -400f);
    private static readonly Vector3 _xpromoEntryRotation = new(0f, 0f, -180f);
    /// <summary>
    /// Shared by all three entry tweens: the fade is over at 0.15 + 0.3 = 0.45 seconds, the
    /// movement and turn at 0.15 + 0.8 = 0.95.
    /// </summary>
    private const float XpromoEntryDelay = 0.15f;
    private const float XpromoEntryDuration = 0.8f;
    private const float XpromoFadeDuration = 0.3f;

    /// <summary>
    /// Every use of these parts checks for null, so a layout may leave some of them out.
    /// </summary>
    public UiImageButton? PlayButton;
    public UiImageButton? SettingsButton;
    public UiImageButton? RateButton;
    public UiLabel? HighScoreLabel;
    public XpromoView? Xpromo;

    private GameStateEntity? _gameStateListener;
    private Tweener<Vector3> _playButtonTween;
    private Vector3 _initialXpromoPosition;
    private Vector3 _initialXpromoRotation;
    private Sequence _xpromoTween;
    /// <summary>
    /// Kept so that RemoveListeners hands back the same delegates that AddListeners registered;
    /// they are null until the first registration.
    /// </summary>
    private UiImageButton.UiButtonClickDelegate? _onPlay;
    private UiImageButton.UiButtonClickDelegate? _onSettings;
    private UiImageButton.UiButtonClickDelegate? _onRate;

    protected override void OnCreated()
    {
        // Read here and not in Link, because StartXpromoEntry moves the tile away and a menu
        // closed early leaves it halfway; a later reading could take that for the resting place.
        if (Xpromo?.GetBehaviour<RectTransform>() is { } rect)
            _initialXpromoPosition = new Vector3(rect.AnchoredPosition, 0f);
        if (Xpromo is not null)
            _initialXpromoRotation = Xpromo.Transform.LocalEulerAngles;
    }

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        _gameStateListener = contexts.gameState.CreateEntity();
        _gameStateListener.AddAnyStartRoundListener(this);
        _gameStateListener.AddAnyPauseRemovedListener(this);

        // Without a Localization the label keeps the text it has.
        if (HighScoreLabel is not null && contexts.app.hasLocalization)
        {
            // No stored high score is shown as 0.
            var highScore = contexts.gameState.hasHighScore ? contexts.gameState.highScore!.Value : 0;
            HighScoreLabel.Text = contexts.app.localization!.value.MainMenuHighscore(highScore.ToString(CultureInfo.InvariantCulture));
        }

        contexts.audio.PlayMusic(contexts.config.theme.Music);
        StartPulse();
        Xpromo?.Use(contexts);
        StartXpromoEntry();
        contexts.app.isGameReady = true;
    }

    public void AddListeners()
    {
        PlayButton?.AddClickListener(_onPlay ??= OnPlay);
        SettingsButton?.AddClickListener(_onSettings ??= OnSettings);
        RateButton?.AddClickListener(_onRate ??= OnRate);
    }

    public void RemoveListeners()
    {
        Remove(PlayButton, _onPlay);
        Remove(SettingsButton, _onSettings);
        Remove(RateButton, _onRate);
    }

    public void OnAnyStartRound(GameStateEntity entity) => Close();

    public void OnAnyPauseRemoved(GameStateEntity entity) => Close();

    public override void OnDestroyed(GameEntity entity)
    {
        base.OnDestroyed(entity);
        // The field is cleared before the entity is destroyed, and the entity is destroyed only
        // while still enabled, so a repeated call finds nothing to do.
        var listener = _gameStateListener;
        _gameStateListener = null;
        if (listener is { isEnabled: true })
            listener.Destroy();
        // The pulse loops without end and would go on scaling the button of a closed menu.
        _playButtonTween.Kill();
        _xpromoTween.AsTween().Kill();
    }

    private void StartPulse()
    {
        _playButtonTween.Kill();
        if (PlayButton is null)
            return;
        var transform = PlayButton.SceneObject.Transform;
        transform.LocalScale = new Vector3(PulseScale);
        _playButtonTween = Runtime.Tweens.Scale(transform, Vector3.One, PulseDuration)
            .SetEase(Ease.InOutSine)
            .SetLoops(-1, LoopType.Yoyo);
    }

    // The tile swings in from below right, turning half a turn back upright while it fades in.
    private void StartXpromoEntry()
    {
        _xpromoTween.AsTween().Kill();
        if (Xpromo?.GetBehaviour<RectTransform>() is not { } rect)
            return;
        var tile = Xpromo.Transform;
        // A group added on the first opening is found again on the next, so a pooled tile does not
        // collect several.
        var group = Xpromo.GetBehaviour<CanvasGroup>() ?? Xpromo.SceneObject.AddBehaviour<CanvasGroup>();
        var home = new Vector2(_initialXpromoPosition.X, _initialXpromoPosition.Y);
        // The start pose is set at once, since the tweens wait for their delay and the tile would
        // otherwise show at its resting place until then.
        rect.AnchoredPosition = home + _xpromoEntryOffset;
        tile.LocalEulerAngles = _xpromoEntryRotation;
        group.Alpha = 0f;

        var tweens = Runtime.Tweens;
        _xpromoTween = tweens.Sequence()
            .Insert(XpromoEntryDelay, tweens.To(() => rect.AnchoredPosition, value => rect.AnchoredPosition = value, home, XpromoEntryDuration).SetEase(Ease.OutExpo))
            .Insert(XpromoEntryDelay, tweens.RotateLocal(tile, _initialXpromoRotation, XpromoEntryDuration, RotateMode.Euler).SetEase(Ease.OutExpo))
            .Insert(XpromoEntryDelay, tweens.Fade(group, 1f, XpromoFadeDuration))
            .SetTarget(this);
    }

    private static void Remove(UiImageButton? button, UiImageButton.UiButtonClickDelegate? listener)
    {
        if (button is not null && listener is not null)
            button.RemoveClickListener(listener);
    }

    // Over a paused level the pause key ends the pause as the play button does.
    protected override void OnUpdate()
    {
        // The key counts only while the game is paused and the play button could itself be
        // pressed, so it cannot start a round or act through something that covers the button.
        if (Runtime.Platform.Input.PauseWentDown && Contexts.gameState.isPause && PlayButton is { RespondsToInteraction: true } play && TapReach.IsReachable(play))
            OnPlay(play);
    }

    private void OnPlay(UiImageButton button)
    {
        var gameState = Contexts.gameState;
        // Ending a pause must not also request a round, or the paused level would be started anew.
        if (gameState.isPause)
            gameState.isPause = false;
        else
            gameState.isStartRound = true;
    }

    private void OnSettings(UiImageButton button) => Contexts.game.CreateGameScreen(SettingsScreenView.AssetName, false);

    private void OnRate(UiImageButton button) => AppRating.Rate(Contexts, Runtime.Platform.UrlOpener);

    private void Close()
    {
        // Skips an entity already flagged or disabled, so a second event for the same menu has no
        // effect.
        if (LinkedEntity is { isEnabled: true, isDestroyed: false } linked)
            linked.isDestroyed = true;
    }
}
