/*
 * Plays the aiming view in headless games, from its opening to the outcome of a shot. The first
 * press stops the vertical guide line, the second the horizontal one, and the third takes the
 * power and casts through the crossing: a hit publishes a target, a miss does not. Most tests turn
 * the camera to the empty sky and add a wall when the cast should hit, so the outcome does not
 * depend on the level. The last two aim at real fixture shapes, because they follow the camera
 * between balls.
 */
using System.Numerics;
using Brickfall.Engine.Hosting;
using Brickfall.Engine.Physics.Components;
using Brickfall.Engine.Platform.Device;
using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Ui;
using Brickfall.Game.Aim;
using Brickfall.Hosting;
using Brickfall.Tests.Game.Level;

namespace Brickfall.Tests.Game.Aim;

[Collection(ProcessWideStateCollection.Name)]
public sealed class AimViewTests
{
    /// <summary>
    /// The test wall is put on this layer so that the aiming cast counts it as bricks.
    /// </summary>
    private const int BrickLayer = 8;
    /// <summary>
    /// Height of the wall's underside, 100 units above the upturned camera.
    /// </summary>
    private const float WallHeight = 1100f;
    /// <summary>
    /// Where the taps land on the screen. The shot depends on when they come, not on this point.
    /// </summary>
    private static readonly Vector2 _pressPoint = new(270f, 480f);

    [Fact]
    public void ThreeTapsPublishATargetWithThePowerOfTheThirdTapWhereTheCastMeetsTheBricks()
    {
        using var game = StartLevelAndAimAt(wall: true);
        var aim = OpenAimView(game);

        TapTwice(game);
        // This window lies far below the perfect share, so the third tap gives an ordinary hit.
        game.RunUntil(() => aim.Power is > 0.2f and < 0.6f, 120);
        // Read before the tap, because the tap runs frames of its own. The published force must
        // equal the power that was showing when the press came.
        var power = aim.Power;
        Tap(game);

        var gameContext = game.Contexts.game;
        Assert.True(gameContext.hasTarget, "an ordinary hit publishes its target at the press");
        Assert.Equal(power, gameContext.target!.Force);
        // The cast comes from below and meets the underside at 1100, so the impact may lie between
        // 1098 and 1100 but not inside the wall.
        Assert.InRange(gameContext.target.ImpactPosition.Y, WallHeight - 2f, WallHeight);
        Assert.True(aim.SceneObject.IsDestroyed, "the view goes at once after an ordinary hit");
    }

    [Fact]
    public void APowerAboveThePerfectShareShowsPerfectAndPublishesTheTargetOnlyWhenTheViewStartsToFade()
    {
        using var game = StartLevelAndAimAt(wall: true);
        var aim = OpenAimView(game);
        var perfect = game.Contexts.config.game.PerfectHitPercentage;

        TapTwice(game);
        // The margin of 0.01 keeps the power clear of the threshold: with a share of 0.98 the tap
        // waits for more than 0.99.
        game.RunUntil(() => aim.Power > perfect + 0.01f, 120);
        var power = aim.Power;
        Tap(game);

        Assert.Equal("Perfect!", ResultText(aim).Text);
        Assert.False(game.Contexts.game.hasTarget, "a perfect shot waits for its flourish");
        // The press was the first of the tap's two frames; the target follows 0.7 s after it.
        var framesAfterPress = 1 + game.RunUntil(() => game.Contexts.game.hasTarget, 120);
        // At 60 frames a second 0.7 s is 42 frames, and the range allows two frames either way.
        Assert.InRange(framesAfterPress, 40, 44);
        Assert.Equal(power, game.Contexts.game.target!.Force);
        game.RunUntil(() => aim.SceneObject.IsDestroyed, 30);
    }

    [Fact]
    public void PressesDuringAPerfectShotsFlourishStillPublishItsTargetOnce()
    {
        using var game = StartLevelAndAimAt(wall: true);
        var aim = OpenAimView(game);
        var targets = new TargetRecorder();
        // The listener is told of each publication, so a second one would be counted even if it
        // carried the same values.
        game.Contexts.game.CreateEntity().AddAnyTargetListener(targets);
        TapTwice(game);
        game.RunUntil(() => aim.Power > game.Contexts.config.game.PerfectHitPercentage + 0.01f, 120);

        Tap(game);
        // About a third of a second, so the next tap falls inside the 0.7 s wait before the target
        // is published.
        game.RunFrames(20);
        Tap(game);
        game.RunUntil(() => targets.Count > 0, 60);
        Tap(game);
        // The extra frames leave time for a late second target, set off by either additional tap,
        // to show up in the count.
        game.RunFrames(90);

        Assert.Equal(1, targets.Count);
    }

    [Fact]
    public void AMissShowsMissedRewritesTheHitCountUnchangedAndPublishesNoTarget()
    {
        using var game = StartLevelAndAimAt(wall: false);
        var aim = OpenAimView(game);
        var gameContext = game.Contexts.game;
        gameContext.ReplaceHitCount(4);
        // The event for this first write has to go out before the recorder is registered.
        // Otherwise the recorder could hold a 4 that did not come from the miss.
        game.RunFrames(1);
        var hitCounts = new HitCountRecorder();
        gameContext.CreateEntity().AddAnyHitCountListener(hitCounts);

        TapTwice(game);
        Tap(game);

        // The value stays 4, yet listeners are told once, because a replace with an equal value
        // still raises the event.
        Assert.Equal([4], hitCounts.Values);
        Assert.False(gameContext.hasTarget, "a miss fires no ball");
        Assert.Equal("Missed!", ResultText(aim).Text);
        // After the miss the displayed count stands one below ballCount, which the test reads at
        // the same moment.
        Assert.Equal(gameContext.ballCount!.Value - 1, gameContext.ballCountDisplay!.Value);
        Assert.False(aim.SceneObject.IsDestroyed, "the miss is shown before the view goes");
        game.RunUntil(() => aim.SceneObject.IsDestroyed, 120);
    }

    [Theory]
    [InlineData("German", true, "Perfekt!")]
    [InlineData("German", false, "Daneben!")]
    [InlineData("French", true, "Parfait !")]
    [InlineData("French", false, "Raté !")]
    [InlineData("Spanish", true, "¡Perfecto!")]
    [InlineData("Spanish", false, "¡Fallaste!")]
    public void TheResultIsShownInTheGamesLanguage(string language, bool perfectHit, string shown)
    {
        using var game = StartLevelAndAimAt(wall: perfectHit, language);
        var aim = OpenAimView(game);

        TapTwice(game);
        // The miss rows wait for a perfect power too. They show that power does not matter when
        // the cast meets nothing.
        game.RunUntil(() => aim.Power > game.Contexts.config.game.PerfectHitPercentage + 0.01f, 120);
        Tap(game);

        Assert.Equal(shown, ResultText(aim).Text);
    }

    [Fact]
    public void AnAimViewTemplateWithoutARequiredReferenceIsNotBuiltAndTheLevelPlaysOnWithTheErrorLogged()
    {
        var template = File.ReadAllText(Path.Combine(ContentLocator.Find()!, "AimView.yaml"));
        // Only the line that sets _box is dropped, so the template stays readable and the missing
        // reference is its one error.
        var withoutBox = string.Join('\n', template.Split('\n').Where(line => !line.TrimStart().StartsWith("_box:", StringComparison.Ordinal)));
        using var content = new ContentCopy().Write("AimView.yaml", withoutBox);
        using var game = HeadlessGame.Start(new HeadlessOptions { Device = new DeviceOptions { Country = "US" }, ContentRoot = content.Root }).UntilGameInitialized();

        game.Contexts.gameState.isStartRound = true;
        game.RunFrames(10);

        Assert.Null(FindAimView(game));
        Assert.NotNull(game.FindActive("Level"));
        // The log entry has to name the file, the line in it and the missing member, so that a
        // content author can find the place.
        Assert.Contains(game.Log, line => line.StartsWith("[ERROR]", StringComparison.Ordinal)
            && line.Contains("AimView.yaml:6:", StringComparison.Ordinal) && line.Contains("AimView._box is required", StringComparison.Ordinal));
    }

    [Fact]
    public void PressesBeforeTheOpeningFadeHasEndedAreIgnored()
    {
        using var game = StartLevelAndAimAt(wall: false);
        // The view is taken without OpenAimView, which would wait out the fade that this test
        // needs to catch.
        var aim = FindAimView(game)!;

        Tap(game);
        Assert.Equal(AmingState.Vertical, aim.CurrentAimingState);

        // With the two frames of the tap before it, this outlasts the 31 frames that OpenAimView
        // allows for the fade.
        game.RunFrames(30);
        Tap(game);
        Assert.Equal(AmingState.Force, aim.CurrentAimingState);
    }

    [Fact]
    public void TheActionKeyPressesTheAimAsATapWouldUnlessSomethingCoversIt()
    {
        using var game = StartLevelAndAimAt(wall: false);
        var aim = OpenAimView(game);
        Assert.Equal(AmingState.Vertical, aim.CurrentAimingState);

        game.PressAction();
        Assert.Equal(AmingState.Force, aim.CurrentAimingState);

        var cover = new SceneObject("Cover");
        cover.SetParent(game.FindActive("GameCanvas")!, worldPositionStays: false);
        // Anchors from zero to one with no size delta stretch the cover over the whole canvas, so
        // it lies over the aim view wherever a press would land.
        cover.AddBehaviour(new RectTransform { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = Vector2.Zero });
        cover.AddBehaviour(new Image());
        game.RunFrames(1);
        game.PressAction();
        // The state is still the one the first key press led to, so the covered press was ignored.
        Assert.Equal(AmingState.Force, aim.CurrentAimingState);
    }

    [Fact]
    public void EveryPressButTheOneThatStartsTheUpDownSweepIsFelt()
    {
        using var game = StartLevelAndAimAt(wall: true);
        OpenAimView(game);

        var felt = new List<bool>();
        for (var press = 0; press < 3; press++)
        {
            // Vibrations only accumulate over the game, so each press is judged by whether the
            // count grew during its own tap.
            var before = game.Vibrations.Count;
            Tap(game);
            felt.Add(game.Vibrations.Count > before);
        }

        Assert.Equal([false, true, true], felt);
    }

    [Theory]
    [InlineData("hit", "Sounds/Release", "Sounds/Swing")]
    [InlineData("perfect", "Sounds/Perfect")]
    [InlineData("miss", "Sounds/Missed")]
    public void EachPressTicksAStepHigherAndTheThirdPlaysTheSoundsOfItsOutcome(string outcome, params string[] outcomeSounds)
    {
        using var game = StartLevelAndAimAt(wall: outcome != "miss");
        var aim = OpenAimView(game);
        // Sounds from the start of the level are already in the list, so only those after this
        // count are examined.
        var before = game.SoundsPlayed.Count;

        TapTwice(game);
        // For the other outcomes the third tap follows at once, before the power can climb past
        // the perfect share.
        if (outcome == "perfect")
            game.RunUntil(() => aim.Power > game.Contexts.config.game.PerfectHitPercentage + 0.01f, 120);
        Tap(game);

        var played = game.SoundsPlayed.Skip(before).ToList();
        var ticks = played.Where(play => play.Clip.Name == "Sounds/Tick").ToList();
        Assert.Equal([1f, 1.19f, 1.5f], ticks.Select(tick => tick.Pitch));
        Assert.All(ticks, tick => Assert.Same(game.Contexts.audio.appAudioSource.Value, tick.Source));
        var afterThird = played.Skip(played.IndexOf(ticks[2]) + 1).Select(play => play.Clip.Name);
        // The whole rest of the list is compared, so the order matters and an extra sound fails
        // the test as well. A hit must give Release and then Swing.
        Assert.Equal(outcomeSounds, afterThird);
    }

    /// <summary>
    /// The rows are a restart of the same level, a move to the next level, and a repeated start
    /// that is neither. Only the last leaves the view open.
    /// </summary>
    [Theory]
    [InlineData(true, 0, true)]
    [InlineData(false, 1, true)]
    [InlineData(false, 0, false)]
    public void ALaterLevelStartClosesTheOpenViewWhenItRestartsOrChangesTheLevel(bool isRestart, int levelOffset, bool closes)
    {
        using var game = StartLevelAndAimAt(wall: false);
        var aim = OpenAimView(game);
        var level = game.Contexts.game.currentLevel!.Value;

        game.Contexts.game.CreateEntity().AddStartLevel(level + levelOffset, isRestart);
        game.RunFrames(1);

        Assert.Equal(closes, aim.SceneObject.IsDestroyed);
        // The start opens a view of its own in each case. If the old one closes, one remains; if
        // it stays, there are two.
        Assert.Equal(closes ? 1 : 2, OpenAimViews(game));
    }

    [Fact]
    public void ARestartAfterAResolvedShotClosesTheNextBallsAimViewAndLeavesExactlyOneOpen()
    {
        using var game = StartLevelAndAimAt(wall: false);
        var first = OpenAimView(game);
        TapTwice(game);
        Tap(game);
        // The first view may still be found while it shows the miss, so the wait is for a view
        // that is a different object.
        game.RunUntil(() => FindAimView(game) is { } view && view != first, 300);
        var next = FindAimView(game)!;

        game.Contexts.game.CreateEntity().AddStartLevel(game.Contexts.game.currentLevel!.Value, true);
        game.RunFrames(1);

        Assert.True(next.SceneObject.IsDestroyed, "the view of the next ball closes on the restart");
        Assert.Equal(1, OpenAimViews(game));
    }

    [Theory]
    [InlineData(null)]
    [InlineData(0.5f)]
    [InlineData(0.2f)]
    public void TheGaugeMarksThePerfectShareWhereItsNeedleStandsAtThatPower(float? configured)
    {
        using var content = new ContentCopy();
        if (configured is { } share)
        {
            var config = File.ReadAllText(Path.Combine(ContentLocator.Find()!, "Config", "Game.yaml"));
            // The share is formatted with the invariant culture, because a decimal comma would
            // change the YAML value on some machines.
            content.Write("Config/Game.yaml", config.Replace("_perfectHitPercentage: 0.98", FormattableString.Invariant($"_perfectHitPercentage: {share}"), StringComparison.Ordinal));
        }
        using var game = HeadlessGame.Start(new HeadlessOptions { Device = new DeviceOptions { Country = "US" }, ContentRoot = configured is null ? null : content.Root })
            .UntilGameInitialized();
        game.Contexts.gameState.isStartRound = true;
        game.RunUntil(() => FindAimView(game) is not null, 10);
        var perfect = game.Contexts.config.game.PerfectHitPercentage;
        // Replace leaves the text alone when it finds no match, so this check also catches a
        // configuration edit that did not take effect.
        Assert.Equal(configured ?? 0.98f, perfect);
        var power = FindAimView(game)!.SceneObject.Find("Content/Power")!;

        power.RequireBehaviour<PowerView>().SetPowerPercentage(perfect);

        var centre = ScreenCentre(power);
        var needle = ScreenCentre(power.Find("Mirror/Needle/Knob")!) - centre;
        var mark = ScreenCentre(power.Find("Mirror/PerfectMark/Tick")!) - centre;
        // Rounding can push the dot product of two unit vectors slightly past 1, for which Acos
        // returns NaN. The clamp prevents that.
        var degreesApart = MathF.Acos(Math.Clamp(Vector2.Dot(Vector2.Normalize(needle), Vector2.Normalize(mark)), -1f, 1f)) * 180f / MathF.PI;
        Assert.True(degreesApart < 0.5f, $"the mark should stand where the needle is at {perfect}: they are {degreesApart} degrees apart");
        // From the left over the top: the needle is as far round the half circle as the share says.
        var fromLeft = MathF.Atan2(needle.Y, -needle.X) * 180f / MathF.PI;
        // A share of 0.5 puts the needle straight up at 90 degrees, 0.2 at 36 and 0.98 at 176.4.
        Assert.Equal(perfect * 180f, fromLeft, 1);
    }

    [Fact]
    public void TheNextBallsLinesAndCrossHairShowOnlyOnceTheCameraIsBackInFrontOfTheShape()
    {
        using var content = FixtureShapes.Levels(("Cube", FixtureShapes.Box("Cube", 6, 6, 6)));
        using var game = StartFixtureLevel(content, out var first);
        var camera = game.Contexts.app.mainCamera!.Value.Cam;
        var level = game.LevelView();
        // Taken while the camera rests in front of the shape, so the guide lines can be stopped
        // over its centre.
        var shape = camera.WorldToScreenPoint(level.ShapeBounds.Center);

        AimAndPress(game, first, shape.X, shape.Y);
        Assert.True(game.Contexts.game.hasTarget, "the shot hits the shape and swings the ball");
        game.RunUntil(() => FindAimView(game) is { } view && view != first, 900);

        var next = FindAimView(game)!;
        var lines = next.SceneObject.Find("Content")!.RequireBehaviour<CanvasGroup>();
        var framesBack = 0;
        while (game.Engine.Tweens.IsTweening(camera.Transform))
        {
            // Checked on every frame of the swing, so a fade that starts early fails on the frame
            // where it happens.
            Assert.True(lines.Alpha == 0f, $"the lines are hidden while the camera swings back (frame {framesBack})");
            game.RunFrames(1);
            framesBack++;
        }
        // The swing back takes about a second. The lower bound also keeps the loop from passing
        // without having run, when no tween was found.
        Assert.InRange(framesBack, 55, 62);
        var aimFraming = level.CameraPosition(level.ShapeBounds, Brickfall.Engine.Mathematics.EulerAngles.ToQuaternion(10f, 10f, 0f));
        Assert.True(Vector3.Distance(aimFraming, camera.Transform.Position) < 0.01f, "the camera is in front of the shape again");
        // The fade starts only now, so it needs the same 31 frames that OpenAimView allows after a
        // normal opening.
        game.RunFrames(31);
        Assert.Equal(1f, lines.Alpha);
        Tap(game);
        Assert.Equal(AmingState.Force, next.CurrentAimingState);
    }

    [Fact]
    public void AfterAMissTheCameraStaysWhereItIsAndTheNextBallsViewOpensAtOnce()
    {
        // A slim tower: framed by its height, it leaves sky to either side.
        using var content = FixtureShapes.Levels(("Tower", FixtureShapes.Box("Tower", 2, 12, 2)));
        using var game = StartFixtureLevel(content, out var first);
        var camera = game.Contexts.app.mainCamera!.Value.Cam;
        var shape = camera.WorldToScreenPoint(game.LevelView().ShapeBounds.Center);
        var framing = camera.Transform.Position;

        // Far right of the sweep, beside the tower.
        AimAndPress(game, first, game.Engine.Ui.ScreenSize.X * 0.87f, shape.Y);
        Assert.Equal("Missed!", ResultText(first).Text);
        game.RunUntil(() => FindAimView(game) is { } view && view != first, 300);

        var lines = FindAimView(game)!.SceneObject.Find("Content")!.RequireBehaviour<CanvasGroup>();
        game.RunFrames(2);

        Assert.True(lines.Alpha > 0f, "nothing moved the camera: the next ball's view fades in at once");
        // The positions are compared exactly, as even a small drift would mean that something had
        // moved the camera.
        Assert.Equal(framing, camera.Transform.Position);
    }

    // A level of the given shapes, its first view open and the camera come to rest in front of the shape.
    private static HeadlessGame StartFixtureLevel(ContentCopy content, out AimView first)
    {
        var game = HeadlessGame.Start(new HeadlessOptions { Device = new DeviceOptions { Country = "US" }, ContentRoot = content.Root })
            .UntilGameInitialized();
        game.Contexts.app.isGameReady = true;
        game.RunUntil(() => game.FindActive("SplashScreen") is null, 300);
        game.Contexts.gameState.isStartRound = true;
        game.RunUntil(() => FindAimView(game) is not null, 10);
        first = FindAimView(game)!;
        var camera = game.Contexts.app.mainCamera!.Value.Cam.Transform;
        // A moving camera would shift the screen points that the callers compute from the shape,
        // so the game is handed over only when it is at rest. The caller disposes it.
        game.RunUntil(() => !game.Engine.Tweens.IsTweening(camera), 120);
        return game;
    }

    // Each line is stopped as it crosses the screen point, the power at once.
    private static void AimAndPress(HeadlessGame game, AimView view, float x, float y)
    {
        // The line moves in steps from frame to frame and may never stand exactly on x, so being
        // within 6 pixels counts as crossing it.
        game.RunUntil(() => MathF.Abs(ScreenCentre(view.SceneObject.Find("Content/Box/GuideLines/Vertical")!).X - x) < 6f, 300);
        Tap(game);
        game.RunUntil(() => MathF.Abs(ScreenCentre(view.SceneObject.Find("Content/Box/GuideLines/Horizontal")!).Y - y) < 6f, 300);
        Tap(game);
        Tap(game);
    }

    private static Vector2 ScreenCentre(SceneObject element) => element.RequireBehaviour<RectTransform>().ScreenRect.Center;

    /// <summary>
    /// Returns a game, which the caller disposes, with the aim view just found and perhaps still
    /// fading in. Without a language it uses the default headless start; with one, the player's
    /// device is set to that language.
    /// </summary>
    private static HeadlessGame StartLevelAndAimAt(bool wall, string? language = null)
    {
        var game = (language is null ? HeadlessRun.Start() : HeadlessGame.Start(new HeadlessOptions { Device = new DeviceOptions { Country = "US", Language = language } }))
            .UntilGameInitialized();
        // What the main menu does once it is shown: the splash screen goes and no longer covers the game.
        game.Contexts.app.isGameReady = true;
        game.RunUntil(() => game.FindActive("SplashScreen") is null, 300);
        game.Contexts.gameState.isStartRound = true;
        game.RunUntil(() => FindAimView(game) is not null, 10);

        // The camera looks straight up, away from the level: the cast meets only what the test puts there.
        var camera = game.Contexts.app.mainCamera!.Value.Transform;
        // A camera tween still running from the level start would overwrite the position and
        // angles set below.
        game.Engine.Tweens.Kill(camera);
        camera.Position = new Vector3(0f, 1000f, 0f);
        camera.EulerAngles = new Vector3(-90f, 0f, 0f);
        if (wall)
        {
            var target = new SceneObject("TargetWall") { Layer = BrickLayer };
            target.SetParent(game.FindActive("GameSceneRoot")!, worldPositionStays: false);
            // The collider is 2 high and centred one unit above WallHeight, which puts its
            // underside exactly at WallHeight.
            target.Transform.Position = new Vector3(0f, WallHeight + 1f, 0f);
            // The wall spans 4000 units each way, so the cast meets it wherever the two sweeps
            // were stopped.
            target.AddBehaviour(new PhysicsCollider { Size = new Vector3(4000f, 2f, 4000f) });
        }
        return game;
    }

    private static AimView OpenAimView(HeadlessGame game)
    {
        var aim = FindAimView(game)!;
        // Presses are ignored until the opening fade has ended, so a test that taps has to wait
        // here first.
        game.RunFrames(31);
        return aim;
    }

    private static void Tap(HeadlessGame game) => game.Tap(_pressPoint.X, _pressPoint.Y);

    // Both sweeps stop wherever they are; the cast goes through the crossing.
    private static void TapTwice(HeadlessGame game)
    {
        Tap(game);
        Tap(game);
    }

    private static AimView? FindAimView(HeadlessGame game) => game.FindActive("AimView")?.GetBehaviour<AimView>();

    private static Label ResultText(AimView aim) => aim.SceneObject.Find("ResultText")!.RequireBehaviour<Label>();

    private static int OpenAimViews(HeadlessGame game)
    {
        var count = 0;
        // FindActive hands back a single object, so the canvas children are counted directly to
        // notice a second view. Destroyed ones are left out.
        foreach (var child in game.FindActive("GameCanvas")!.Children)
        {
            if (child.Name == "AimView" && !child.IsDestroyed) count++;
        }
        return count;
    }

    private sealed class TargetRecorder : IAnyTargetListener
    {
        public int Count { get; private set; }

        public void OnAnyTarget(GameEntity entity, float force, Vector3 impactPosition) => Count++;
    }

    private sealed class HitCountRecorder : IAnyHitCountListener
    {
        /// <summary>
        /// Keeps each reported value, repeats included, so a rewrite with an unchanged count is
        /// still visible.
        /// </summary>
        public List<int> Values { get; } = [];

        public void OnAnyHitCount(GameEntity entity, int value) => Values.Add(value);
    }
}
