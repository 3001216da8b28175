using Brickfall.Core;
using Brickfall.Engine.Hosting;
using Brickfall.Game.Level;
using Brickfall.Game.Shapes;

namespace Brickfall.Hosting.Replays;

/// <summary>
/// Follows each level the game plays and hands a <see cref="Replay"/> of it to the callback it was made with once it has an
/// outcome: the random streams as they stood when the level started, the frame and phase of each press of the
/// aiming area, the pose digest of every resolved shot, and the outcome.
/// </summary>
/// <remarks>
/// The host calls <see cref="BeforeFrame"/> once a frame, before the frame runs; frames are counted from the first
/// call that sees the level's shape standing. A level left before its outcome (skipped, or the game closed) leaves
/// no replay. A steady frame reads a few fields of the game and allocates nothing.
/// </remarks>
public sealed class ReplayRecorder : IFrameHook
{
    private readonly Action<Replay> _recorded;
    private readonly List<ReplayPress> _presses = new(16);
    private readonly List<ulong> _shotPoses = new(8);
    private ulong? _configurationHash;
    private int _levelIndex = -1;
    private bool _open;
    private long _frame;
    private long _startFrame;
    private int _seenPresses;
    private bool _settling;
    private Replay? _start;

    /// <param name="recorded">Takes each level's replay when the level has its outcome.</param>
    public ReplayRecorder(Action<Replay> recorded)
    {
        _recorded = recorded;
    }

    /// <summary>The level followed now, as far as it is known at its start (no presses, no outcome yet); null between levels.</summary>
    public Replay? Current => _open ? _start : null;

    /// <summary>Frames since the level followed now started (1 in the frame after its start); -1 between levels.</summary>
    public int LevelFrame => _open ? (int)(_frame - _startFrame) : -1;

    /// <summary>Looks at the game as the last frame left it.</summary>
    public void BeforeFrame(EngineRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        _frame++;
        var game = Contexts.sharedInstance.game;
        if (game.levelEntity is { hasCubeCount: true } level && level.creationIndex != _levelIndex)
            Open(runtime, game, level);
        if (!_open)
            return;
        var state = Contexts.sharedInstance.gameState;
        if (state.hasAimPress && state.aimPress! is var press && press.Count > _seenPresses)
        {
            for (; _seenPresses < press.Count; _seenPresses++)
                _presses.Add(new ReplayPress((int)(_frame - _startFrame), press.Phase));
        }
        var settling = game.hitCountEntity is { hasTimer: true };
        if (_settling && !settling)
            _shotPoses.Add(runtime.PhysicsScene.World.PoseHash());
        _settling = settling;
        if (game.isLevelComplete || game.isLevelFailed)
            Close(runtime, game);
    }

    private void Open(EngineRuntime runtime, GameContext game, GameEntity level)
    {
        _levelIndex = level.creationIndex;
        _open = false;
        var shape = ((level.hasView ? level.view!.Value : null) as LevelView)?.SceneObject.GetBehaviourInChildren<VoxelizedShape>();
        if (shape is null)
            return;
        _configurationHash ??= ReplayContent.ConfigurationHash(runtime.Resources);
        _open = true;
        _startFrame = _frame;
        _seenPresses = 0;
        _settling = false;
        _presses.Clear();
        _shotPoses.Clear();
        _start = new Replay
        {
            GameVersion = ReplayContent.GameVersion,
            ShapeHash = ReplayContent.ShapeHash(shape),
            ConfigurationHash = _configurationHash.Value,
            Seed = Contexts.sharedInstance.RunSeed ?? 0,
            AppStream = RandomService.App.State,
            ViewStream = RandomService.View.State,
            GameStream = RandomService.Game.State,
            Level = game.hasCurrentLevel ? game.currentLevel!.Value : -1,
            Shape = shape.SceneObject.Name,
            Presses = [],
            Outcome = new ReplayOutcome { Won = false, Knocked = 0, Frames = 0, ShotPoses = [], OutcomePose = 0 },
        };
    }

    private void Close(EngineRuntime runtime, GameContext game)
    {
        _open = false;
        _recorded(_start! with
        {
            Presses = [.. _presses],
            Outcome = new ReplayOutcome
            {
                Won = game.isLevelComplete,
                Knocked = game.hasHitCount ? game.hitCount!.Value : 0,
                Frames = (int)(_frame - _startFrame),
                ShotPoses = [.. _shotPoses],
                OutcomePose = runtime.PhysicsScene.World.PoseHash(),
            },
        });
    }
}
