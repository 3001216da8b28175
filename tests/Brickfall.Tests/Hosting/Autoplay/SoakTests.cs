using Brickfall.Hosting;
using Brickfall.Game.Interface;
using Brickfall.Hosting.Autoplay;

namespace Brickfall.Tests.Hosting.Autoplay;

[Collection(ProcessWideStateCollection.Name)]
public sealed class SoakTests
{
    // The long run is the soak benchmark; this short one shows that levels leave nothing behind.
    [Fact]
    public void TwentyLevelsPlayedOneAfterAnotherLeaveTheObjectsEntitiesAndBodiesAsTheyWereAndLogNoError()
    {
        using var game = HeadlessRun.Start(seed: 15);
        var lines = new List<string>();
        var bot = new AutoplayBot(new AutoplayOptions { Seed = 15, Levels = 20 }, new ScriptedFinger(game.Platform.Script), lines.Add);
        var readings = new List<SoakReading>();
        var skipShown = false;
        for (var frame = 0; frame < 200_000 && !bot.IsFinished; frame++)
        {
            bot.BeforeFrame(game.Engine);
            game.RunFrames(1);
            // The result popups are built the first time they open, after a level's outcome, and the skip control
            // (with its elements' listeners) shows only from a later level on; the run is read from the level after
            // the one that brought the second kind of outcome, once the skip control has shown, every 2 levels.
            var earlier = bot.Records.Take(bot.Records.Count - 1).ToList();
            var seenBoth = earlier.Any(r => r.Won) && earlier.Any(r => !r.Won);
            skipShown |= SkipControlShows(game);
            if (seenBoth && skipShown && bot.Records.Count % 2 == 0 && readings.LastOrDefault()?.Levels != bot.Records.Count)
                readings.Add(SoakReading.Take(bot.Records.Count, game.Engine, game.Contexts, game.Log));
        }

        Assert.Null(bot.Summary?.Stopped);
        Assert.True(readings.Count >= 2, "the run was read at least twice after a won and a lost level: " + string.Join(", ", readings.Select(r => r.Levels)));
        Assert.Equal(20, readings[^1].Levels);
        var (first, last) = (readings[0], readings[^1]);
        Assert.True(last.SceneObjects <= first.SceneObjects, $"scene objects grew from {first.SceneObjects} to {last.SceneObjects}");
        Assert.True(last.Entities <= first.Entities, $"entities grew from {first.Entities} to {last.Entities}");
        Assert.True(last.RigidBodies <= first.RigidBodies, $"rigid bodies grew from {first.RigidBodies} to {last.RigidBodies}");
        Assert.Equal(first.LoggedErrors, last.LoggedErrors);
        Assert.DoesNotContain(game.Log, line => line.StartsWith("[ERROR]", StringComparison.Ordinal));
    }

    private static bool SkipControlShows(HeadlessGame game) =>
        game.Engine.Stage.Scenes.Any(scene => scene.RootObjects.Any(root =>
            root.GetBehavioursInChildren<SkipLevelView>([], includeInactive: false).Any(view => view.SceneObject.ActiveInHierarchy)));
}
