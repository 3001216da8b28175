/*
 * Pins down how the host drives a frame and sets up physics. Private hooks, one recording its
 * calls and one pressing the back key, are added to a headless game that is then run for a single
 * frame, so the outcome shows when each hook was called. A theory compares the physics world with
 * the host's own decisions for a seeded and an unseeded launch.
 */
using Brickfall.Engine.Hosting;
using Brickfall.Hosting;

namespace Brickfall.Tests.Hosting;

[Collection(ProcessWideStateCollection.Name)]
public sealed class GameHostTests
{
    [Fact]
    public void TheHooksRunInTheOrderTheyWereAddedAfterTheFrameBeganAndSeeItAfterItRan()
    {
        using var game = HeadlessRun.Start();
        var calls = new List<string>();
        game.AddHook(new RecordingHook("first", calls));
        game.AddHook(new RecordingHook("second", calls));
        // Read before the frame runs: with a count of 10 here, both hooks must report 10 before
        // and 11 after.
        var frameCount = game.Engine.FrameCount;

        game.RunFrames(1);

        // Before the frame: time has moved on (the frame has begun) but the frame has not run yet.
        Assert.Equal(
            [$"first before {frameCount}", $"second before {frameCount}", $"first after {frameCount + 1}", $"second after {frameCount + 1}"],
            calls);
    }

    [Fact]
    public void AHookThatPressesTheBackKeyPressesItInTheFrameThatRunsNext()
    {
        using var game = HeadlessRun.Start().UntilGameInitialized();
        var undoActions = game.Contexts.app.undoActions!.Value;
        var undone = 0;
        // The counter joins the game's own undo actions, so it rises when the back key reaches
        // them.
        undoActions.Add(() => undone++);

        game.AddHook(new BackKeyOnce());
        game.RunFrames(1);

        Assert.Equal(1, undone);
    }

    [Theory]
    [InlineData(null)]
    [InlineData(7)]
    public void EveryFrontStepsPhysicsAsTheHostDecidesForTheLaunch(int? seed)
    {
        using var game = HeadlessRun.Start(seed: seed);
        var world = game.Engine.PhysicsScene.World;

        Assert.Equal(seed is not null, world.Deterministic);
        Assert.Equal(GameHost.PhysicsThreadsFor(new Brickfall.App.Bootstrap.GameLaunch { Seed = seed }), world.ThreadCount);
        // The line above only compares with the host's own answer; this fixes the seeded answer at
        // one thread.
        if (seed is not null)
            Assert.Equal(1, world.ThreadCount);
        Assert.Equal(GameHost.MovingBodiesWorthSharing, world.MinimumMovingBodiesToShare);
    }

    private sealed class RecordingHook(string name, List<string> calls) : IFrameHook
    {
        public void BeforeFrame(EngineRuntime engine) => calls.Add(name + " before " + engine.FrameCount);

        public void AfterFrame(EngineRuntime engine) => calls.Add(name + " after " + engine.FrameCount);
    }

    private sealed class BackKeyOnce : IFrameHook
    {
        /// <summary>
        /// Limits the press to the first frame the hook sees.
        /// </summary>
        private bool _pressed;

        public void BeforeFrame(EngineRuntime engine)
        {
            if (_pressed)
                return;
            _pressed = true;
            engine.Platform.Input.PressBack();
        }
    }
}
