using System.Globalization;
using System.Numerics;
using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Ui;

namespace Brickfall.Hosting.Autoplay;

public sealed partial class AutoplayBot
{
    // A player does not press twice within this many seconds.
    private const double PressSpacing = 0.25;
    // The camera counts as still when it moved less than this since the last frame, for this many seconds.
    private const float CameraStep = 0.005f;
    private const double CameraStillFor = 0.2;
    // How long after the last press the result text ("Perfect!", "Missed!") is looked for.
    private const double ResultWatch = 1.2;

    private enum AimPhase
    {
        Across,
        UpDown,
        Power,
    }

    private readonly AimChooser _chooser = new();
    private readonly CrossingTimer _crossing = new();
    private SceneObject? _aimView;
    private SceneObject? _firedView;
    private AimPhase? _phase;
    private Vector2 _goal;
    private bool _hasGoal;
    private double _lastPress = double.NegativeInfinity;
    private Vector3 _lastCamera;
    private double _cameraStillSince;
    private SceneObject? _resultText;
    private double _resultUntil;
    private bool _resultCounted;

    private void ResetAim()
    {
        _aimView = null;
        _firedView = null;
        _phase = null;
        _resultText = null;
    }

    private void Aim(ScreenView screen)
    {
        WatchResult();
        FollowCamera(screen);
        var view = screen.FindShown("AimView");
        if (_levelOpen && _firedView is not null && (view is null || view == _firedView))
            Sight = view is not null && ShowsPerfect(view) ? "aiming-perfect" : _movingNow > 0 ? "bricks-falling" : "shot-in-flight";
        if (view is null || view == _firedView || !_levelOpen)
            return;
        if (view != _aimView)
        {
            _aimView = view;
            _phase = null;
        }
        var content = view.Find("Content");
        if (content is null || ScreenView.OpacityOf(content) < Opaque)
            return;
        var phase = PhaseShown(view);
        Sight = phase switch
        {
            AimPhase.Across => "aiming-across",
            AimPhase.UpDown => "aiming-up-down",
            _ => "aiming-power",
        };
        if (phase != _phase)
        {
            _phase = phase;
            StartPhase(screen, view, phase);
        }
        var pressable = _now - _lastPress >= PressSpacing;
        switch (phase)
        {
            case AimPhase.Across:
                // The player makes up their mind once the camera has come to rest.
                if (_now - _cameraStillSince < CameraStillFor)
                    return;
                if (!_hasGoal)
                {
                    if (!ChooseGoal(screen, view))
                        return;
                    _crossing.Start(_goal.X, TimingError(_options.SweepTimingError));
                }
                if (_crossing.Observe(_now, ScreenView.CentreOf(view.Find("Content/Box/GuideLines/Vertical")!).X) && pressable)
                    Press(screen);
                break;
            case AimPhase.UpDown:
                if (_crossing.Observe(_now, ScreenView.CentreOf(view.Find("Content/Box/GuideLines/Horizontal")!).Y) && pressable)
                    Press(screen);
                break;
            case AimPhase.Power:
                if (_crossing.Observe(_now, PowerReading(view)) && pressable)
                {
                    Press(screen);
                    _firedView = view;
                    _shots++;
                    _resultText = view.Find("ResultText");
                    _resultUntil = _now + ResultWatch;
                    _resultCounted = false;
                }
                break;
        }
    }

    private void StartPhase(ScreenView screen, SceneObject view, AimPhase phase)
    {
        switch (phase)
        {
            case AimPhase.Across:
                _hasGoal = false;
                break;
            case AimPhase.UpDown:
                if (!_hasGoal)
                    ChooseGoal(screen, view);
                _crossing.Start(_goal.Y, TimingError(_options.SweepTimingError));
                break;
            case AimPhase.Power:
                // The gauge is caught at its top, where it runs fastest.
                _crossing.Start(1f, TimingError(_options.PowerTimingError));
                break;
        }
    }

    // Which sweep the view shows: the power gauge once it fades in, the up-down guide once the first press froze
    // the line across, else the line sweeping across.
    private static AimPhase PhaseShown(SceneObject view)
    {
        if (view.Find("Content/Power") is { } power && ScreenView.OpacityOf(power) > 0f)
            return AimPhase.Power;
        if (view.Find("Content/Box/AxisVertical")?.GetBehaviour<Graphic>() is { } axis && axis.Color.A > 0f)
            return AimPhase.UpDown;
        return AimPhase.Across;
    }

    private bool ChooseGoal(ScreenView screen, SceneObject view)
    {
        if (screen.Camera is not { } camera || view.Find("Content/Box") is not { } box)
            return false;
        _chooser.Clear();
        var size = screen.Size;
        for (var i = 0; i < _bricks.Count; i++)
        {
            if (!IsStanding(i)) continue;
            var point = camera.WorldToScreenPoint(_bricks[i].Transform.Position);
            if (point.Z <= 0 || point.X < 0 || point.Y < 0 || point.X > size.X || point.Y > size.Y) continue;
            _chooser.Add(new Vector2(point.X, point.Y));
        }
        // The lines sweep from one edge of the box to the other.
        if (!_chooser.TryChoose(ScreenView.RectOf(box), out var goal))
            return false;
        _goal = goal;
        _hasGoal = true;
        return true;
    }

    // A perfect shot's flourish: its rating shows over the gauge, which stays until the ball is on its way (a miss
    // fades the gauge out at once).
    private static bool ShowsPerfect(SceneObject view) =>
        view.Find("Content") is { } content && ScreenView.OpacityOf(content) >= Opaque
        && view.Find("ResultText")?.GetBehaviour<Graphic>() is { Color.A: > 0f };

    // The gauge's number, 0 to 100, as a share.
    private static float PowerReading(SceneObject view) =>
        float.TryParse(ScreenView.TextOf(view.Find("Content/Power/Value")), NumberStyles.Integer, CultureInfo.InvariantCulture, out var reading)
            ? reading / 100f
            : 0f;

    // The press itself lands anywhere on the press area; the player taps the middle of the screen.
    private void Press(ScreenView screen)
    {
        Tap(screen.Size * 0.5f);
        _lastPress = _now;
    }

    private void FollowCamera(ScreenView screen)
    {
        if (screen.Camera is not { } camera)
            return;
        var position = camera.Transform.Position;
        if (Vector3.DistanceSquared(position, _lastCamera) > CameraStep * CameraStep)
            _cameraStillSince = _now;
        _lastCamera = position;
    }

    private void WatchResult()
    {
        if (_resultText is null || _resultCounted)
            return;
        var text = ScreenView.TextOf(_resultText);
        if (text == "Perfect!")
        {
            _perfectHits++;
            _resultCounted = true;
        }
        else if (text == "Missed!")
        {
            _misses++;
            _resultCounted = true;
        }
        else if (_now > _resultUntil)
        {
            _resultText = null;
        }
    }
}
