using System.Globalization;
using Brickfall.Core;
using Brickfall.Engine.Hosting;
using Brickfall.Game.Aim;
using Brickfall.Hosting.Autoplay;

namespace Brickfall.Hosting.Replays;

/// <summary>
/// Plays a recorded level again: from the main menu into the level (the host starts the game at the recorded level
/// with the recorded seed), the random streams put where they stood at the level's start, then each recorded press
/// of the aiming area in its frame, as a tap on the area's centre. The level is followed as the recorder follows
/// it, and its outcome and pose digests are compared with the recording (<see cref="Verdict"/>).
/// </summary>
/// <remarks>The host calls <see cref="BeforeFrame"/> once a frame, before the frame runs, and stops once <see cref="IsFinished"/>.</remarks>
public sealed class ReplayPlayer : IFrameHook
{
    // Frames to wait for the level to start, and beyond the recorded outcome for the replayed one.
    private const int StartFrames = 1800;
    private const int OutcomeGraceFrames = 600;
    private const float Opaque = 0.99f;
    private const int RetapFrames = 90;

    private readonly Replay _recorded;
    private readonly IAutoplayFinger _finger;
    private readonly ReplayRecorder _follower;
    private ScreenView? _screen;
    private ReplayOutcome? _played;
    private bool _started;
    private bool _fingerDown;
    private int _nextPress;
    private int _framesBeforeStart;
    private int _nextMenuTap;

    public ReplayPlayer(Replay recorded, IAutoplayFinger finger)
    {
        ArgumentNullException.ThrowIfNull(recorded);
        _recorded = recorded;
        _finger = finger;
        _follower = new ReplayRecorder(replay => _played ??= replay.Outcome);
    }

    /// <summary>The recording being played.</summary>
    public Replay Recorded => _recorded;

    public bool IsFinished => Verdict is not null;

    /// <summary>How the replay compared with its recording, once it is finished.</summary>
    public ReplayVerdict? Verdict { get; private set; }

    public void BeforeFrame(EngineRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        if (IsFinished)
            return;
        _follower.BeforeFrame(runtime);
        if (_played is not null)
        {
            Verdict = new ReplayVerdict { Recorded = _recorded, Played = _played };
            return;
        }
        // A tap is a press in one frame and a release in the next.
        if (_fingerDown)
        {
            _finger.Release();
            _fingerDown = false;
        }
        if (!_started)
        {
            Start(runtime);
            return;
        }
        var frame = _follower.LevelFrame;
        if (frame < 0)
        {
            Finish("the level was left before its outcome");
            return;
        }
        if (frame > _recorded.Outcome.Frames + OutcomeGraceFrames)
        {
            Finish(string.Create(CultureInfo.InvariantCulture, $"the level came to no outcome in {frame} frames (the recording's came after {_recorded.Outcome.Frames})"));
            return;
        }
        // A press seen by the recorder in a frame ran in the frame before: the tap is made for that frame.
        if (_nextPress < _recorded.Presses.Count && _recorded.Presses[_nextPress].Frame - 1 <= frame)
        {
            Press(runtime);
            _nextPress++;
        }
    }

    private void Start(EngineRuntime runtime)
    {
        if (_follower.Current is { } level)
        {
            if (CheckContent(level) is { } problem)
            {
                Verdict = new ReplayVerdict { Recorded = _recorded, Problem = problem, Refused = true };
                return;
            }
            RandomService.App.MoveTo(_recorded.AppStream);
            RandomService.View.MoveTo(_recorded.ViewStream);
            RandomService.Game.MoveTo(_recorded.GameStream);
            _started = true;
            return;
        }
        if (++_framesBeforeStart > StartFrames)
        {
            Finish($"level {_recorded.Level + 1} did not start in {StartFrames} frames");
            return;
        }
        if (_framesBeforeStart < _nextMenuTap)
            return;
        var screen = Screen(runtime);
        screen.Refresh();
        if (screen.FindShown("MainMenu", "PlayButton") is { } play && ScreenView.OpacityOf(play) >= Opaque)
        {
            Tap(ScreenView.CentreOf(play));
            _nextMenuTap = _framesBeforeStart + RetapFrames;
        }
    }

    private string? CheckContent(Replay level)
    {
        if (level.Level != _recorded.Level)
            return $"the game started level {level.Level + 1}, not the recorded level {_recorded.Level + 1}";
        if (level.ShapeHash != _recorded.ShapeHash || level.Shape != _recorded.Shape)
            return $"the level's shape ({level.Shape}) is not the one recorded ({_recorded.Shape}): its content hash differs";
        if (level.ConfigurationHash != _recorded.ConfigurationHash)
            return "the configuration (content/Config and the level list) is not the one recorded: its content hash differs";
        return null;
    }

    private void Press(EngineRuntime runtime)
    {
        var screen = Screen(runtime);
        screen.Refresh();
        if (screen.FindShownBehaviour<AimButton>() is { } button)
            Tap(ScreenView.CentreOf(button.SceneObject));
    }

    private void Tap(System.Numerics.Vector2 at)
    {
        _finger.Press(at);
        _fingerDown = true;
    }

    private ScreenView Screen(EngineRuntime runtime) => _screen ??= new ScreenView(runtime);

    private void Finish(string problem) => Verdict = new ReplayVerdict { Recorded = _recorded, Problem = problem };
}
