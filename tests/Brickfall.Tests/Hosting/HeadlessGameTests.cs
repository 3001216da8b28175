/*
 * Covers the life of a headless game: starting with options, failing to start, refusing a second
 * run, running until a condition holds, tapping a named object and resetting on disposal. Since
 * one run may exist at a time, a test that needs two disposes the first before starting the
 * second. A later start therefore doubles as proof that the process was left ready.
 */
using Brickfall.Ads.Sdk;
using Brickfall.Engine.Platform.Device;
using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Ui;
using Brickfall.Engine.Ui.Events;
using Brickfall.Game.Controller;
using Brickfall.Hosting;

namespace Brickfall.Tests.Hosting;

[Collection(ProcessWideStateCollection.Name)]
public sealed class HeadlessGameTests
{
    [Fact]
    public void DisposingARunResetsTheProcessSoTheNextStartIsAFreshRun()
    {
        Contexts first;
        using (var game = HeadlessRun.Start().UntilGameInitialized())
            first = game.Contexts;

        Assert.Null(GameControllerBehaviour.Instance);
        using var next = HeadlessRun.Start();
        Assert.NotSame(first, next.Contexts);
        Assert.Equal(0, next.Frame);
        Assert.False(next.Contexts.app.areAllScenesPreloaded);
        // Going on to initialisation shows that the second run works beyond its first frame.
        next.UntilGameInitialized();
    }

    [Theory]
    [InlineData(AdNetworkFill.Fill)]
    [InlineData(AdNetworkFill.NoFill)]
    [InlineData(AdNetworkFill.Fail)]
    public void TheAdNetworksAnswerOfTheOptionsIsTheAnswerOfTheRun(AdNetworkFill fill)
    {
        using var game = HeadlessGame.Start(new HeadlessOptions { Device = new DeviceOptions { Country = "US" }, AdFill = fill });

        Assert.Equal(fill, AdMediationSdk.Instance.Fill);
    }

    [Fact]
    public void ABrokenApplicationSceneFailsTheStartAndLeavesTheProcessReadyForTheNextRun()
    {
        // The block removes the incomplete content copy before the last run, which uses the
        // regular content.
        using (var content = ContentCopy.Without("Config/View.yaml"))
        {
            var error = Record.Exception(() => HeadlessGame.Start(new HeadlessOptions { Device = new DeviceOptions { Country = "US" }, ContentRoot = content.Root }));
            Assert.NotNull(error);
            // Any exception type will do, but its full text, inner exceptions included, must name
            // the missing file.
            Assert.Contains("Config/View", error.ToString());
        }

        // Would throw if the failed start still counted as a running game.
        using var game = HeadlessRun.Start().UntilGameInitialized();
    }

    [Fact]
    public void OnlyOneRunAtATime()
    {
        using var game = HeadlessRun.Start();

        var error = Assert.Throws<InvalidOperationException>(() => HeadlessRun.Start());
        Assert.Contains("already running", error.Message);
    }

    [Fact]
    public void RunUntilFailsClearlyWhenTheConditionNeverHolds()
    {
        using var game = HeadlessRun.Start("DE");

        var error = Assert.Throws<TimeoutException>(() => game.RunUntil(() => game.Contexts.app.isAppInitialized, maxFrames: 20));
        Assert.Contains("within 20 frames", error.Message);
        // The run starts at frame 0, so stopping at 20 shows that the limit is used up exactly and
        // not overrun.
        Assert.Equal(20, game.Frame);
    }

    [Fact]
    public void TapOnClicksTheCentreOfANamedObjectOnce()
    {
        using var game = HeadlessRun.Start();
        var canvas = new SceneObject("TopCanvas");
        canvas.AddBehaviour<RectTransform>();
        // The high sorting order puts this canvas in front of those with lower orders, so they do
        // not take the tap.
        canvas.AddBehaviour(new Canvas { SortingOrder = 100 });
        game.Engine.Scenes.ActiveScene!.AddRoot(canvas);
        var target = new SceneObject("Target");
        target.SetParent(canvas, worldPositionStays: false);
        // The offset keeps the target away from its anchor, so a tap that ignored the object's
        // position would miss it.
        target.AddBehaviour(new RectTransform { AnchoredPosition = new(200f, -300f), SizeDelta = new(120f, 80f) });
        target.AddBehaviour<Image>();
        var clicks = target.AddBehaviour<ClickCounter>();

        game.TapOn("TopCanvas/Target");

        Assert.Equal(1, clicks.Count);
        // A path that finds nothing must throw and name itself; otherwise a mistyped path would
        // look like a tap without effect.
        var missing = Assert.Throws<InvalidOperationException>(() => game.TapOn("TopCanvas/Nothing"));
        Assert.Contains("TopCanvas/Nothing", missing.Message);
    }

    private sealed class ClickCounter : Behaviour, IPointerClickHandler
    {
        public int Count { get; private set; }

        public void OnPointerClick(PointerEventData eventData) => Count++;
    }
}
