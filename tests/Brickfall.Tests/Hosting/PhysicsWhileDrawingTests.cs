using Brickfall.App.Bootstrap;
using Brickfall.Engine.Hosting;
using Brickfall.Hosting;
using Brickfall.Hosting.Autoplay;
using Brickfall.Tests.Hosting.Autoplay;

namespace Brickfall.Tests.Hosting;

[Collection(ProcessWideStateCollection.Name)]
public sealed class PhysicsWhileDrawingTests
{
    [Fact]
    public void ASeededBotRunWithThePhysicsBesideTheDrawingPlaysAsInLineShotForShot()
    {
        var (inLine, inLineDigests) = PlayTwoLevels(whileDrawing: false);
        var (besideDrawing, besideDigests) = PlayTwoLevels(whileDrawing: true);

        Assert.Equal(2, besideDrawing.Count);
        Assert.Equal(inLine.Select(r => (r.Shape, r.Won, r.Shots, r.Share, r.PerfectHits, r.Frames, r.PeakMovingBodies)),
            besideDrawing.Select(r => (r.Shape, r.Won, r.Shots, r.Share, r.PerfectHits, r.Frames, r.PeakMovingBodies)));
        // Beside the drawing, a frame's hooks see the world after the steps of the frame before's time, which in line
        // they see a frame later. Where the game itself places bodies in a frame (a level is built, a ball is hung)
        // the two observations straddle that change; the very next frame agrees again, which no lost, added or
        // reordered step would.
        var compared = Math.Min(inLineDigests.Count - 1, besideDigests.Count);
        var apart = Enumerable.Range(0, compared).Where(i => besideDigests[i] != inLineDigests[i + 1]).ToList();
        Assert.True(compared > 1000, $"{compared} frames compared");
        Assert.All(apart, i => Assert.True(i + 2 < inLineDigests.Count && besideDigests[i + 1] == inLineDigests[i + 2], $"frame {i + 1} and the next differ"));
        Assert.True(apart.Count < compared / 100, $"{apart.Count} of {compared} frames differ");
    }

    [Fact]
    public void TheWindowStepsBesideItsDrawingUnlessTheRunRepeatsASeed()
    {
        Assert.True(GameHost.PhysicsWhileDrawingFor(new GameLaunch()));
        Assert.False(GameHost.PhysicsWhileDrawingFor(new GameLaunch { Seed = 3 }));
        using var headless = HeadlessRun.Start();
        Assert.False(headless.Engine.PhysicsWhileDrawing);
    }

    private static (List<LevelRecord>, List<ulong>) PlayTwoLevels(bool whileDrawing)
    {
        using var game = HeadlessRun.Start(seed: 3);
        game.Engine.PhysicsWhileDrawing = whileDrawing;
        var digests = new PoseDigests();
        game.AddHook(digests);
        var (bot, _) = game.Play(new AutoplayOptions { Seed = 3, Levels = 2 });
        Assert.Null(bot.Summary!.Stopped);
        return (bot.Records.ToList(), digests.Digests);
    }

    private sealed class PoseDigests : IFrameHook
    {
        public List<ulong> Digests { get; } = [];

        public void BeforeFrame(EngineRuntime engine) => Digests.Add(engine.PhysicsScene.World.PoseHash());
    }
}
