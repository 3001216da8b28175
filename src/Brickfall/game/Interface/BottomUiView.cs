using Brickfall.Engine.Templates;
using Brickfall.Engine.Tweening;
using Brickfall.Engine.Ui;
using Brickfall.Services.Settings;
using Brickfall.Ui.Views;

namespace Brickfall.Game.Interface;

/// <summary>
/// The bottom bar with the skip control: offered from the configured level on and never on the last one, hidden
/// from a level's completion and while paused, shown again when a round starts or the pause ends on a level
/// where it is offered.
/// </summary>
public sealed class BottomUiView : EntityView, IAnyCurrentLevelListener, IAnyLevelCompleteListener, IAnyRoundStartedListener, IAnyPauseListener, IAnyPauseRemovedListener
{
    private const float FadeSeconds = 0.5f;

    [Authored] internal BottomUiButton[] _bottomUiButtons = [];
    [Authored] internal CanvasGroup? _canvasGroup;

    private GameStateEntity? _gameStateListener;
    private Tween _fade;
    private Action? _activateButtons;
    private Action? _deactivateButtons;

    /// <summary>Whether the bar was last asked to show (true) or to hide.</summary>
    public bool IsShown { get; private set; }

    /// <summary>Whether the current level offers the skip; a round start or the end of a pause shows the bar only then.</summary>
    public bool IsOffered { get; private set; }

    protected override void OnCreated()
    {
        foreach (var button in _bottomUiButtons)
            button.Setup(Contexts.sharedInstance);
    }

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        entity.AddAnyCurrentLevelListener(this);
        entity.AddAnyLevelCompleteListener(this);
        // Round and pause events belong to the game state context, so they need a listener entity
        // there; this view owns it and destroys it in OnDestroyed.
        _gameStateListener = contexts.gameState.CreateEntity();
        _gameStateListener.AddAnyRoundStartedListener(this);
        _gameStateListener.AddAnyPauseListener(this);
        _gameStateListener.AddAnyPauseRemovedListener(this);
        ApplyLevelRule(SavegameService.Instance.HighestLevel);
        // A show started by the rule activates them again when its fade starts.
        SetButtonsActive(false);
    }

    public void OnAnyCurrentLevel(GameEntity entity, int value) => ApplyLevelRule(value);

    public void OnAnyLevelComplete(GameEntity entity) => Hide();

    public void OnAnyRoundStarted(GameStateEntity entity) => ShowIfOffered();

    public void OnAnyPause(GameStateEntity entity) => Hide();

    public void OnAnyPauseRemoved(GameStateEntity entity) => ShowIfOffered();

    public void Show()
    {
        IsShown = true;
        // Ends a running fade first, so that two fades never pull the same canvas group in
        // opposite directions.
        _fade.Kill();
        if (_canvasGroup is null)
        {
            SetButtonsActive(true);
            return;
        }
        _fade = Runtime.Tweens.Fade(_canvasGroup, 1f, FadeSeconds).OnStart(_activateButtons ??= () => SetButtonsActive(true));
    }

    public void Hide()
    {
        IsShown = false;
        _fade.Kill();
        if (_canvasGroup is null)
        {
            SetButtonsActive(false);
            return;
        }
        // The buttons stay active until the fade ends, so they remain visible while fading out;
        // without a canvas group they go at once.
        _fade = Runtime.Tweens.Fade(_canvasGroup, 0f, FadeSeconds).OnComplete(_deactivateButtons ??= () => SetButtonsActive(false));
    }

    private void ShowIfOffered()
    {
        if (IsOffered)
            Show();
    }

    public void SetButtonsActive(bool isActive)
    {
        foreach (var button in _bottomUiButtons)
            button.SceneObject.SetActive(isActive);
    }

    public override void OnDestroyed(GameEntity entity)
    {
        base.OnDestroyed(entity);
        _fade.Kill();
        // The field is cleared first, so a second call finds nothing to destroy; the isEnabled
        // test skips an entity that is already gone.
        var listener = _gameStateListener;
        _gameStateListener = null;
        if (listener is { isEnabled: true })
            listener.Destroy();
    }

    private void ApplyLevelRule(int level)
    {
        var levelCount = Contexts.game.hasLevelNames ? Contexts.game.levelNames!.Value.Count : 0;
        IsOffered = level < levelCount - 1 && level >= Contexts.config.game.MinLevelForSkip;
        if (IsOffered)
            Show();
        else
            Hide();
    }
}
