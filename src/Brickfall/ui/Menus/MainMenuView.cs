using System.Globalization;
using System.Numerics;
using Brickfall.Engine.Tweening;

namespace Brickfall.Ui;

/// <summary>
/// The main menu over the game: shows the high score and a pulsing play button that starts a round or ends the
/// pause, and closes itself as soon as either happens. Pooled: every link re-creates its listener and animation.
/// </summary>
public sealed class MainMenuView : ModalUiScreen, IUiScreenDelegate, IAnyStartRoundListener, IAnyPauseRemovedListener
{
    private const float PulseScale = 0.95f;
    private const float PulseDuration = 0.6f;

    public UiImageButton? PlayButton;
    public UiLabel? HighScoreLabel;

    private GameStateEntity? _gameStateListener;
    private Tweener<Vector3> _playButtonTween;
    private UiImageButton.UiButtonClickDelegate? _onPlay;
    private Contexts? _contexts;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        _contexts = contexts;
        _gameStateListener = contexts.gameState.CreateEntity();
        _gameStateListener.AddAnyStartRoundListener(this);
        _gameStateListener.AddAnyPauseRemovedListener(this);

        if (HighScoreLabel is not null && contexts.app.hasLocalization)
        {
            var highScore = contexts.gameState.hasHighScore ? contexts.gameState.highScore!.Value : 0;
            HighScoreLabel.Text = contexts.app.localization!.value.MainMenuHighscore(highScore.ToString(CultureInfo.InvariantCulture));
        }

        StartPulse();
        contexts.app.isGameReady = true;
    }

    public void AddListeners() => PlayButton?.AddClickListener(_onPlay ??= OnPlay);

    public void RemoveListeners()
    {
        if (_onPlay is not null)
            PlayButton?.RemoveClickListener(_onPlay);
    }

    public void OnAnyStartRound(GameStateEntity entity) => Close();

    public void OnAnyPauseRemoved(GameStateEntity entity) => Close();

    public override void OnDestroyed(GameEntity entity)
    {
        base.OnDestroyed(entity);
        var listener = _gameStateListener;
        _gameStateListener = null;
        if (listener is { isEnabled: true })
            listener.Destroy();
        _playButtonTween.Kill();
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

    private void OnPlay(UiImageButton button)
    {
        if (_contexts is not { } contexts)
            return;
        var gameState = contexts.gameState;
        if (gameState.isPause)
            gameState.isPause = false;
        else
            gameState.isStartRound = true;
    }

    private void Close()
    {
        if (LinkedEntity is { isEnabled: true, isDestroyed: false } linked)
            linked.isDestroyed = true;
    }
}
