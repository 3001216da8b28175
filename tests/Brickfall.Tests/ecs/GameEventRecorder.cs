/*
 * Turns every callback into one log line holding the method's own name, so that a test can compare
 * which Game events were delivered and in what order. The lines go to the EventLog passed in,
 * which the recorder only appends to. Entities and values are left out, so two calls that differ
 * only in those give equal lines.
 */
using System.Numerics;

namespace Brickfall.Tests.Ecs;

/// <summary>Writes the name of every Game callback it receives.</summary>
internal sealed class GameEventRecorder :
    IAnyBallCountDisplayListener,
    IAnyBallCountListener,
    IAnyCurrentLevelListener,
    IAnyCurrentLevelRemovedListener,
    IAnyHitCountListener,
    IAnyLevelCompleteListener,
    IAnyLevelCompleteRemovedListener,
    IAnyLevelFailedListener,
    IAnyLevelFailedRemovedListener,
    IAnyLevelProgressListener,
    IAnyShowHintListener,
    IAnyShowHintRemovedListener,
    IAnyStartLevelListener,
    IAnyTargetListener,
    IGameDestroyedListener,
    ILevelListener,
    IPosition3Listener,
    IShowHintListener,
    ITopModalListener,
    ITopModalRemovedListener
{
    private readonly EventLog _log;

    /// <summary>
    /// The log is shared with the caller. Recorders given the same log mix their lines in call
    /// order, and nothing in a line tells which recorder wrote it.
    /// </summary>
    public GameEventRecorder(EventLog log)
    {
        _log = log;
    }

    /// <summary>
    /// The text comes from nameof, so renaming a callback also changes the line that tests compare
    /// with.
    /// </summary>
    public void OnAnyBallCountDisplay(GameEntity entity, int value) => _log.Write(nameof(OnAnyBallCountDisplay));

    public void OnAnyBallCount(GameEntity entity, int value) => _log.Write(nameof(OnAnyBallCount));

    public void OnAnyCurrentLevel(GameEntity entity, int value) => _log.Write(nameof(OnAnyCurrentLevel));

    public void OnAnyCurrentLevelRemoved(GameEntity entity) => _log.Write(nameof(OnAnyCurrentLevelRemoved));

    public void OnAnyHitCount(GameEntity entity, int value) => _log.Write(nameof(OnAnyHitCount));

    public void OnAnyLevelComplete(GameEntity entity) => _log.Write(nameof(OnAnyLevelComplete));

    public void OnAnyLevelCompleteRemoved(GameEntity entity) => _log.Write(nameof(OnAnyLevelCompleteRemoved));

    public void OnAnyLevelFailed(GameEntity entity) => _log.Write(nameof(OnAnyLevelFailed));

    public void OnAnyLevelFailedRemoved(GameEntity entity) => _log.Write(nameof(OnAnyLevelFailedRemoved));

    public void OnAnyLevelProgress(GameEntity entity, float value) => _log.Write(nameof(OnAnyLevelProgress));

    public void OnAnyShowHint(GameEntity entity) => _log.Write(nameof(OnAnyShowHint));

    public void OnAnyShowHintRemoved(GameEntity entity) => _log.Write(nameof(OnAnyShowHintRemoved));

    /// <summary>
    /// The restart flag is dropped, so a restart and a first start look the same in the log.
    /// </summary>
    public void OnAnyStartLevel(GameEntity entity, int value, bool isRestart) => _log.Write(nameof(OnAnyStartLevel));

    public void OnAnyTarget(GameEntity entity, float force, Vector3 impactPosition) => _log.Write(nameof(OnAnyTarget));

    /// <summary>
    /// The interface is IGameDestroyedListener, but the callback has no Game in its name, so the
    /// line to expect is "OnDestroyed".
    /// </summary>
    public void OnDestroyed(GameEntity entity) => _log.Write(nameof(OnDestroyed));

    public void OnLevel(GameEntity entity) => _log.Write(nameof(OnLevel));

    public void OnPosition3(GameEntity entity, Vector3 value) => _log.Write(nameof(OnPosition3));

    /// <summary>
    /// Separate from OnAnyShowHint: a recorder registered for both on the entity that changes gets
    /// two lines for one change.
    /// </summary>
    public void OnShowHint(GameEntity entity) => _log.Write(nameof(OnShowHint));

    public void OnTopModal(GameEntity entity) => _log.Write(nameof(OnTopModal));

    public void OnTopModalRemoved(GameEntity entity) => _log.Write(nameof(OnTopModalRemoved));
}
