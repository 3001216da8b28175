/*
 * Keeps a caption in step with the current level through a listener entity of its own, so it works
 * on any scene object without being linked to an entity. The entity lives from OnCreated to
 * OnDestroyed.
 */
using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Templates;
using Brickfall.Ui.Controls;

namespace Brickfall.Game.Interface;

/// <summary>The localised level caption with the level number ("Level 3"), wherever it is placed.</summary>
public sealed class CurrentLevelView : Behaviour, IAnyCurrentLevelListener
{
    [Authored] internal UiLabel? _levelText;

    private GameEntity? _gameListener;
    private Contexts? _contexts;

    protected override void OnCreated()
    {
        _contexts = Contexts.sharedInstance;
        _gameListener = _contexts.game.CreateEntity();
        _gameListener.AddAnyCurrentLevelListener(this);
    }

    /// <summary>
    /// Catches up with a level that was set before this object became active; nothing is shown
    /// while no level is set.
    /// </summary>
    protected override void OnBecameActive()
    {
        if (_contexts is { game.hasCurrentLevel: true } contexts)
            Show(contexts.game.currentLevel!.Value);
    }

    public void OnAnyCurrentLevel(GameEntity entity, int value) => Show(value);

    protected override void OnDestroyed()
    {
        var listener = _gameListener;
        _gameListener = null;
        if (listener is { isEnabled: true })
            listener.Destroy();
    }

    private void Show(int level)
    {
        // The stored level counts from 0 and the caption from 1, so level 2 reads as 3. Without a
        // label or localisation the text stays as it was.
        if (_levelText is not null && _contexts is { app.hasLocalization: true } contexts)
            _levelText.Text = contexts.app.localization!.value.GameMenuLevel(level + 1);
    }
}
