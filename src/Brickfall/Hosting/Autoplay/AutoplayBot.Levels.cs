/*
 * Turns what the bot sees of a level into one LevelRecord. FollowLevel drives it: a new shape
 * opens a level, further calls measure the bricks and watch for a resolved shot, and an outcome, a
 * timeout or the next shape closes it. OpenLevel resets the tallies and notes where the bricks
 * stand. The aiming code raises the shot, hit and miss counts and reads _levelOpen, _movingNow and
 * IsStanding in return.
 */
using System.Numerics;
using Brickfall.Engine.SceneGraph;
using Brickfall.Game.Shapes;

namespace Brickfall.Hosting.Autoplay;

public sealed partial class AutoplayBot
{
    // A brick that has moved less than this from where it stood is still standing.
    private const float StandingTolerance = 0.05f;
    // A brick that moved more than this since the last frame is moving.
    private const float MovingStep = 0.002f;

    private readonly List<SceneObject> _bricks = new(2048);
    /// <summary>
    /// Runs parallel to _bricks, as does _lastPositions. Both may be longer than the list, so only
    /// the first _bricks.Count entries belong to the current level.
    /// </summary>
    private Vector3[] _startPositions = [];
    private Vector3[] _lastPositions = [];
    /// <summary>
    /// Kept after the level closes, so that the same shape still on the screen does not open it
    /// again.
    /// </summary>
    private VoxelizedShape? _shape;
    private bool _levelOpen;
    private double _levelStart;
    private double? _levelWallStart;
    private long _levelStartFrame;
    private int _shots;
    private int _perfectHits;
    private int _misses;
    private int _peakMoving;
    private int _movingNow;
    private double _outcomeTime;
    private readonly List<string> _shotPoses = new();
    private bool _settling;

    // A new shape on the screen is a new level; its outcome closes it.
    private void FollowLevel(ScreenView screen)
    {
        var shape = screen.FindShownBehaviour<VoxelizedShape>();
        if (shape is not null && shape != _shape)
            OpenLevel(shape);
        if (_shape is null)
            return;
        if (_levelOpen)
        {
            // This and NoteResolvedShot come before the outcome check, so that the record includes
            // this frame's peak and a shot that resolves in it.
            CountMovingBricks();
            var game = Contexts.sharedInstance.game;
            NoteResolvedShot(game);
            if (game.isLevelComplete || game.isLevelFailed)
                CloseLevel(game.isLevelComplete, timedOut: false);
            else if (_now - _levelStart > _options.LevelTimeout)
                CloseLevel(false, timedOut: true);
        }
        else if (!IsFinished && _now - _outcomeTime > _options.OutcomeTimeout)
        {
            Finish("nothing on the screen went on from the outcome of the last level");
        }
    }

    private void OpenLevel(VoxelizedShape shape)
    {
        // A level still open when the next shape appears is recorded as not won. This must happen
        // before _shape changes, because CloseLevel reads the old shape.
        if (_levelOpen)
            CloseLevel(false, timedOut: false);
        _shape = shape;
        _levelOpen = true;
        _levelStart = _now;
        _levelWallStart = _wallClock?.Invoke();
        _levelStartFrame = _frames;
        _shots = 0;
        _perfectHits = 0;
        _misses = 0;
        _peakMoving = 0;
        _shotPoses.Clear();
        _settling = false;
        _bricks.Clear();
        foreach (var child in shape.SceneObject.Children)
            _bricks.Add(child);
        // The arrays only grow; a smaller level reuses them and overwrites the entries it needs.
        if (_startPositions.Length < _bricks.Count)
        {
            _startPositions = new Vector3[_bricks.Count];
            _lastPositions = new Vector3[_bricks.Count];
        }
        for (var i = 0; i < _bricks.Count; i++)
        {
            _startPositions[i] = _bricks[i].Transform.Position;
            _lastPositions[i] = _startPositions[i];
        }
        ResetAim();
    }

    private void CountMovingBricks()
    {
        var moving = 0;
        for (var i = 0; i < _bricks.Count; i++)
        {
            var brick = _bricks[i];
            if (!brick.ActiveInHierarchy || brick.IsDestroyed) continue;
            var position = brick.Transform.Position;
            if (Vector3.DistanceSquared(position, _lastPositions[i]) > MovingStep * MovingStep) moving++;
            _lastPositions[i] = position;
        }
        _peakMoving = Math.Max(_peakMoving, moving);
        _movingNow = moving;
    }

    // A shot is resolved when its settling time has run out (the game removes the timer).
    private void NoteResolvedShot(GameContext game)
    {
        var settling = game.hitCountEntity is { hasTimer: true };
        // Only the change from settling to not settling counts: timer states true, true, false add
        // one hash.
        if (_settling && !settling)
            _shotPoses.Add(PoseHash());
        _settling = settling;
    }

    private string PoseHash() => _runtime!.PhysicsScene.World.PoseHash().ToString("x16", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Measures from the position at level start, not from the last frame, so slow drift adds up
    /// until the brick no longer counts as standing.
    /// </summary>
    private bool IsStanding(int brick) =>
        _bricks[brick].ActiveInHierarchy && !_bricks[brick].IsDestroyed &&
        Vector3.DistanceSquared(_bricks[brick].Transform.Position, _startPositions[brick]) < StandingTolerance * StandingTolerance;

    /// <summary>
    /// Share is knocked bricks over all bricks: 37 of 120 gives 0.3083, and a shape without bricks
    /// gives 0. WallSeconds stays null unless the clock gave both a start and an end.
    /// </summary>
    private void CloseLevel(bool won, bool timedOut)
    {
        _levelOpen = false;
        _outcomeTime = _now;
        var game = Contexts.sharedInstance.game;
        var bricks = _shape!.BrickCount;
        var knocked = game.hasHitCount ? game.hitCount!.Value : 0;
        var wallEnd = _wallClock?.Invoke();
        Write(new LevelRecord
        {
            Level = game.hasCurrentLevel ? game.currentLevel!.Value : -1,
            Shape = _shape.SceneObject.Name,
            Bricks = bricks,
            Won = won,
            Shots = _shots,
            Share = bricks == 0 ? 0 : Math.Round((double)knocked / bricks, 4),
            PerfectHits = _perfectHits,
            Misses = _misses,
            Frames = (int)(_frames - _levelStartFrame),
            PeakMovingBodies = _peakMoving,
            WallSeconds = wallEnd is { } end && _levelWallStart is { } start ? Math.Round(end - start, 3) : null,
            ShotPoses = [.. _shotPoses],
            OutcomePose = PoseHash(),
            TimedOut = timedOut,
        });
        // A timeout ends the run even if levels remain. Otherwise it ends once the records reach
        // the limit; without a limit it goes on.
        if (timedOut)
            Finish("level " + _records[^1].Level + " came to no outcome in " + _options.LevelTimeout + " s");
        else if (_options.Levels is { } levels && _records.Count >= levels)
            Finish(null);
    }
}
