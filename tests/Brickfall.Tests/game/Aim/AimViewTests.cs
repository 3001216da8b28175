using System.Numerics;
using Brickfall.Engine.Hosting;
using Brickfall.Engine.Physics.Components;
using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Ui;
using Brickfall.Engine.Platform.Device;
using Brickfall.Hosting;
using Brickfall.Game.Aim;

namespace Brickfall.Tests.Game.Aim;

[Collection(ProcessWideStateCollection.Name)]
public sealed class AimViewTests
{
    private const int BrickLayer = 8;
    private const float WallHeight = 1100f;
    private static readonly Vector2 _pressPoint = new(270f, 480f);

    [Fact]
    public void ThreeTapsPublishATargetWithThePowerOfTheThirdTapWhereTheCastMeetsTheBricks()
    {
        using var game = StartLevelAndAimAt(wall: true);
        var aim = OpenAimView(game);

        TapTwice(game);
        game.RunUntil(() => aim.Power is > 0.2f and < 0.6f, 120);
        var power = aim.Power;
        Tap(game);

        var gameContext = game.Contexts.game;
        Assert.True(gameContext.hasTarget, "an ordinary hit publishes its target at the press");
        Assert.Equal(power, gameContext.target!.Force);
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
        game.RunUntil(() => aim.Power > perfect + 0.01f, 120);
        var power = aim.Power;
        Tap(game);

        Assert.Equal("Perfect!", ResultText(aim).Text);
        Assert.False(game.Contexts.game.hasTarget, "a perfect shot waits for its flourish");
        // The press was the first of the tap's two frames; the target follows 0.7 s after it.
        var framesAfterPress = 1 + game.RunUntil(() => game.Contexts.game.hasTarget, 120);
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
        game.Contexts.game.CreateEntity().AddAnyTargetListener(targets);
        TapTwice(game);
        game.RunUntil(() => aim.Power > game.Contexts.config.game.PerfectHitPercentage + 0.01f, 120);

        Tap(game);
        game.RunFrames(20);
        Tap(game);
        game.RunUntil(() => targets.Count > 0, 60);
        Tap(game);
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
        game.RunFrames(1);
        var hitCounts = new HitCountRecorder();
        gameContext.CreateEntity().AddAnyHitCountListener(hitCounts);

        TapTwice(game);
        Tap(game);

        Assert.Equal([4], hitCounts.Values);
        Assert.False(gameContext.hasTarget, "a miss fires no ball");
        Assert.Equal("Missed!", ResultText(aim).Text);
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
        game.RunUntil(() => aim.Power > game.Contexts.config.game.PerfectHitPercentage + 0.01f, 120);
        Tap(game);

        Assert.Equal(shown, ResultText(aim).Text);
    }

    [Fact]
    public void AnAimViewTemplateWithoutARequiredReferenceIsNotBuiltAndTheLevelPlaysOnWithTheErrorLogged()
    {
        var template = File.ReadAllText(Path.Combine(ContentLocator.Find()!, "AimView.yaml"));
        var withoutBox = string.Join('\n', template.Split('\n').Where(line => !line.TrimStart().StartsWith("_box:", StringComparison.Ordinal)));
        using var content = new ContentCopy().Write("AimView.yaml", withoutBox);
        using var game = HeadlessGame.Start(new HeadlessOptions { Device = new DeviceOptions { Country = "US" }, ContentRoot = content.Root }).UntilGameInitialized();

        game.Contexts.gameState.isStartRound = true;
        game.RunFrames(10);

        Assert.Null(FindAimView(game));
        Assert.NotNull(game.FindActive("Level"));
        Assert.Contains(game.Log, line => line.StartsWith("[ERROR]", StringComparison.Ordinal)
            && line.Contains("AimView.yaml:6:", StringComparison.Ordinal) && line.Contains("AimView._box is required", StringComparison.Ordinal));
    }

    [Fact]
    public void PressesBeforeTheOpeningFadeHasEndedAreIgnored()
    {
        using var game = StartLevelAndAimAt(wall: false);
        var aim = FindAimView(game)!;

        Tap(game);
        Assert.Equal(AmingState.Vertical, aim.CurrentAimingState);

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
        cover.AddBehaviour(new RectTransform { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = Vector2.Zero });
        cover.AddBehaviour(new Image());
        game.RunFrames(1);
        game.PressAction();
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
        var before = game.SoundsPlayed.Count;

        TapTwice(game);
        if (outcome == "perfect")
            game.RunUntil(() => aim.Power > game.Contexts.config.game.PerfectHitPercentage + 0.01f, 120);
        Tap(game);

        var played = game.SoundsPlayed.Skip(before).ToList();
        var ticks = played.Where(play => play.Clip.Name == "Sounds/Tick").ToList();
        Assert.Equal([1f, 1.19f, 1.5f], ticks.Select(tick => tick.Pitch));
        Assert.All(ticks, tick => Assert.Same(game.Contexts.audio.appAudioSource.Value, tick.Source));
        var afterThird = played.Skip(played.IndexOf(ticks[2]) + 1).Select(play => play.Clip.Name);
        Assert.Equal(outcomeSounds, afterThird);
    }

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
        Assert.Equal(closes ? 1 : 2, OpenAimViews(game));
    }

    [Fact]
    public void ARestartAfterAResolvedShotClosesTheNextBallsAimViewAndLeavesExactlyOneOpen()
    {
        using var game = StartLevelAndAimAt(wall: false);
        var first = OpenAimView(game);
        TapTwice(game);
        Tap(game);
        game.RunUntil(() => FindAimView(game) is { } view && view != first, 300);
        var next = FindAimView(game)!;

        game.Contexts.game.CreateEntity().AddStartLevel(game.Contexts.game.currentLevel!.Value, true);
        game.RunFrames(1);

        Assert.True(next.SceneObject.IsDestroyed, "the view of the next ball closes on the restart");
        Assert.Equal(1, OpenAimViews(game));
    }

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
        game.Engine.Tweens.Kill(camera);
        camera.Position = new Vector3(0f, 1000f, 0f);
        camera.EulerAngles = new Vector3(-90f, 0f, 0f);
        if (wall)
        {
            var target = new SceneObject("TargetWall") { Layer = BrickLayer };
            target.SetParent(game.FindActive("GameSceneRoot")!, worldPositionStays: false);
            target.Transform.Position = new Vector3(0f, WallHeight + 1f, 0f);
            target.AddBehaviour(new PhysicsCollider { Size = new Vector3(4000f, 2f, 4000f) });
        }
        return game;
    }

    private static AimView OpenAimView(HeadlessGame game)
    {
        var aim = FindAimView(game)!;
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
        public List<int> Values { get; } = [];

        public void OnAnyHitCount(GameEntity entity, int value) => Values.Add(value);
    }
}
