using System.Runtime.CompilerServices;
using Brickfall.Bench.Game;
using Brickfall.Game.Interface;
using Brickfall.Game.Level;
using Brickfall.Game.Shapes;
using Brickfall.Hosting;
using Brickfall.Hosting.Autoplay;

namespace Brickfall.Tests.Hosting.Autoplay;

[Collection(ProcessWideStateCollection.Name)]
[Trait(Speed.Trait, Speed.Slow)]
public sealed class SoakTests
{
    // The long run is the soak benchmark; this short one shows that levels leave nothing behind.
    [Fact]
    public void TwentyLevelsPlayedOneAfterAnotherLeaveTheObjectsEntitiesAndBodiesAsTheyWereAndLogNoError()
    {
        using var game = HeadlessRun.Start(seed: 15);
        // A won level and a lost one come first; a bot with a player's timing plays the rest.
        var bot = new BotRelay(game, BotRelay.Sure(levels: 1), BotRelay.Clumsy(levels: 1), new AutoplayOptions { Seed = 15, Levels = 18 });
        var readings = new List<SoakReading>();
        var skipShown = false;
        for (var frame = 0; frame < 200_000 && !bot.IsFinished; frame++)
        {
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

        Assert.Null(bot.Stopped);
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

    // What a long game holds must not grow with the levels played: the levels that have gone, with their bricks, and
    // the templates of shapes no longer played are left for the collector.
    [Fact]
    public void LevelsThatHaveGoneAreCollectedWithTheirBricksAndTheTemplatesOfTheirShapes()
    {
        // The second level is lost, so it is played again on the shape it had; the other levels are won. (The first
        // level teaches: a clumsy shot may still win it.)
        using var game = HeadlessRun.Start(seed: 17);
        var bot = new BotRelay(game, BotRelay.Sure(levels: 1), BotRelay.Clumsy(levels: 1), BotRelay.Sure(levels: 18));
        var seen = new SeenLevels();
        PlayUntil(game, bot, seen, () => seen.Shapes.Count == 3 && bot.Records.Count > seen.RecordsAtLastShape);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.True(seen.Levels.Count > 3, "more levels than shapes were played: " + seen.Levels.Count);
        Assert.Equal(1, seen.Levels.Count(level => level.IsAlive));
        Assert.Equal(1, seen.Bricks.Count(brick => brick.IsAlive));
        Assert.Equal([seen.Shapes[^1].Name], seen.Shapes.Where(shape => shape.Template.IsAlive).Select(shape => shape.Name));
    }

    private static void PlayUntil(HeadlessGame game, BotRelay bot, SeenLevels seen, Func<bool> condition)
    {
        for (var frame = 0; frame < 100_000 && !bot.IsFinished; frame++)
        {
            seen.Look(game, bot);
            if (condition())
                return;
            game.RunFrames(1);
        }
        Assert.Fail("the bots' run ended before the awaited level: " + bot.Stopped);
    }

    // Every level view on the screen, a brick of each and the template of each shape, held only weakly.
    private sealed class SeenLevels
    {
        public List<WeakReference> Levels { get; } = [];

        public List<WeakReference> Bricks { get; } = [];

        public List<(string Name, WeakReference Template)> Shapes { get; } = [];

        public int RecordsAtLastShape { get; private set; }

        // Apart, so that nothing of a level stays on the test's own stack.
        [MethodImpl(MethodImplOptions.NoInlining)]
        public void Look(HeadlessGame game, BotRelay bot)
        {
            var shape = game.Engine.Stage.Scenes.SelectMany(scene => scene.RootObjects)
                .Select(root => root.GetBehaviourInChildren<VoxelizedShape>()).FirstOrDefault(found => found is not null);
            if (shape?.SceneObject.GetBehaviourInParent<LevelView>() is not { } level || Levels.Any(known => known.Target == level))
                return;
            Levels.Add(new WeakReference(level));
            Bricks.Add(new WeakReference(shape.Voxels[0].Rigidbody));
            var name = shape.SceneObject.Name;
            if (Shapes.Count == 0 || Shapes[^1].Name != name)
            {
                Shapes.Add((name, new WeakReference(game.Engine.Templates.LoadTemplate("Shapes/" + name))));
                RecordsAtLastShape = bot.Records.Count;
            }
        }
    }
}
