using Brickfall.Ecs;
using Brickfall.Engine.Logging;
using Brickfall.Game.Level;
using Brickfall.Services.Tracking;
using Brickfall.Ui.Controls;
using Brickfall.Ui.Views;

namespace Brickfall.Game.Interface;

/// <summary>
/// The in-level controls: restart the level and pause. Hidden until the first round starts and while paused; the
/// controls are bound from every level start until the level is complete.
/// </summary>
public sealed class GameUiView : EntityView, IAnyStartLevelListener, IAnyLevelCompleteListener, IAnyRoundStartedListener, IAnyPauseListener, IAnyPauseRemovedListener
{
    /// <summary>The screen the pause control opens.</summary>
    public const string MainMenuScreen = "MainMenu";

    public UiImageButton? RestartButton;
    public UiImageButton? PauseButton;

    private GameStateEntity? _gameStateListener;
    private IGroup<GameEntity>? _startLevelGroup;
    private UiImageButton.UiButtonClickDelegate? _onRestart;
    private UiImageButton.UiButtonClickDelegate? _onPause;
    private Logger? _logger;

    private Logger logger => _logger ??= Runtime.Platform.Logging.GetLogger(typeof(GameUiView));

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        _startLevelGroup = contexts.game.GetGroup(GameMatcher.StartLevel);
        _gameStateListener = contexts.gameState.CreateEntity();
        _gameStateListener.AddAnyRoundStartedListener(this);
        _gameStateListener.AddAnyPauseListener(this);
        _gameStateListener.AddAnyPauseRemovedListener(this);
        entity.AddAnyStartLevelListener(this);
        entity.AddAnyLevelCompleteListener(this);
        SceneObject.SetActive(false);
    }

    public void OnAnyRoundStarted(GameStateEntity entity) => SceneObject.SetActive(true);

    public void OnAnyPause(GameStateEntity entity) => SceneObject.SetActive(false);

    public void OnAnyPauseRemoved(GameStateEntity entity) => SceneObject.SetActive(true);

    // Each start replaces the binding of the one before, so a press runs its action once.
    public void OnAnyStartLevel(GameEntity entity, int value, bool isRestart)
    {
        Unbind();
        RestartButton?.AddClickListener(_onRestart ??= _ => Restart());
        PauseButton?.AddClickListener(_onPause ??= _ => Pause());
    }

    public void OnAnyLevelComplete(GameEntity entity) => Unbind();

    public override void OnDestroyed(GameEntity entity)
    {
        base.OnDestroyed(entity);
        Unbind();
        var listener = _gameStateListener;
        _gameStateListener = null;
        if (listener is { isEnabled: true })
            listener.Destroy();
    }

    private void Unbind()
    {
        if (_onRestart is not null)
            RestartButton?.RemoveClickListener(_onRestart);
        if (_onPause is not null)
            PauseButton?.RemoveClickListener(_onPause);
    }

    private void Restart()
    {
        var game = Contexts.game;
        // A start already pending this frame: a double press starts the level once.
        if (_startLevelGroup is { count: > 0 } || !game.hasCurrentLevel)
            return;
        var level = game.currentLevel!.Value;
        if (game.RequestStartLevel(level, true, logger))
            TrackingService.Instance.TrackRetryLevel(level);
    }

    // The pause key (P, a gamepad's start button) pauses as the button does, while the button could be tapped.
    protected override void OnUpdate()
    {
        if (Runtime.Platform.Input.PauseWentDown && PauseButton is { RespondsToInteraction: true } button && TapReach.IsReachable(button))
            Pause();
    }

    private void Pause()
    {
        var contexts = Contexts;
        if (contexts.gameState.isPause)
            return;
        contexts.gameState.isPause = true;
        contexts.game.CreateGameScreen(MainMenuScreen, true);
    }
}
