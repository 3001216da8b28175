/*
 * Checks that a headless run leaves no state behind in the process for the next one. The first
 * test starts two runs with one seed, one after the other, and expects equal text snapshots but
 * different process-wide service objects. The second starts a run for each of several seeds and
 * expects different random draws from each. The services are reached through static members, so
 * each run is disposed before the next starts.
 */
using Brickfall.Ads;
using Brickfall.Ads.Sdk;
using Brickfall.Core;
using Brickfall.Game.Controller;
using Brickfall.Hosting;
using Brickfall.Services.Consent;
using Brickfall.Services.Haptics;
using Brickfall.Services.Sdk;
using Brickfall.Services.Settings;
using Brickfall.Services.Tracking;

namespace Brickfall.Tests.Hosting;

[Collection(ProcessWideStateCollection.Name)]
public sealed class FreshRunTests
{
    private const int Seed = 7;
    private const int FramesAfterInitialisation = 30;

    [Fact]
    public void ASecondRunInTheSameProcessStartsExactlyAsTheFirstDid()
    {
        List<string> first;
        object[] firstInstances;
        using (var game = HeadlessRun.Start(seed: Seed))
        {
            first = Snapshot(game);
            // Taken while the run is alive, because disposing it clears the static controller
            // instance.
            firstInstances = ProcessWideInstances(game);
        }

        using var second = HeadlessRun.Start(seed: Seed);
        var secondSnapshot = Snapshot(second);
        var secondInstances = ProcessWideInstances(second);

        Assert.Equal(first, secondSnapshot);
        // Equal snapshots could still come from a surviving object, so identity is checked too.
        // Zip pairs by position, which works because both arrays list the services in the same
        // order.
        Assert.All(firstInstances.Zip(secondInstances), pair => Assert.NotSame(pair.First, pair.Second));
    }

    [Fact]
    public void ANegativeSeedZeroAndTheLargestAndSmallestSeedsAreEachARunOfTheirOwn()
    {
        // Opposite signs show whether a seed's sign is dropped, and int.MinValue has no positive
        // counterpart in an int.
        int[] seeds = [Seed, -Seed, 1, -1, 0, int.MaxValue, -int.MaxValue, int.MinValue];
        var draws = new List<string>();
        foreach (var seed in seeds)
        {
            using var game = HeadlessRun.Start(seed: seed).UntilGameInitialized();
            draws.Add(RandomService.App.Int() + " " + RandomService.View.Int() + " " + RandomService.Game.Int() + " " + game.Engine.Random.Next());
        }

        Assert.Equal(seeds.Length, draws.Distinct().Count());
    }

    // Everything a run shows of itself from its start until the game has been running for a moment.
    private static List<string> Snapshot(HeadlessGame game)
    {
        // The starting frame is noted before the game advances.
        var state = new List<string> { "started at frame " + game.Frame };
        game.UntilGameInitialized().RunFrames(FramesAfterInitialisation);
        state.Add("frame " + game.Frame);
        foreach (var context in game.Contexts.allContexts)
            state.Add(context.contextName + ": " + context.count + " entities");
        state.AddRange(game.Contexts.app.GetEntities().Select(entity => "app " + entity));
        state.AddRange(game.Contexts.game.GetEntities().Select(entity => "game " + entity));
        state.AddRange(game.Contexts.config.GetEntities().Select(entity => "config " + entity));
        state.AddRange(game.Engine.Stage.Scenes.Select(scene => "scene " + scene.Name + " with " + scene.RootObjects.Count + " roots"));
        state.Add("tweens running: " + game.Engine.Tweens.ActiveCount);
        state.Add("highest level: " + SavegameService.Instance.HighestLevel);
        // The draws show how far each stream has been used: one extra draw during the start would
        // shift these numbers.
        state.Add("draws: " + RandomService.App.Int() + " " + RandomService.View.Int() + " " + RandomService.Game.Int() + " " + game.Engine.Random.Next());
        state.Add("seed: " + game.Contexts.RunSeed);
        state.Add("sounds played: " + game.SoundsPlayed.Count);
        state.AddRange(game.Log.Select(line => "log " + line));
        return state;
    }

    private static object[] ProcessWideInstances(HeadlessGame game) =>
    [
        TimeService.Instance, RandomService.App, RandomService.View, RandomService.Game, LocaleService.Instance,
        TrackingService.Instance, TapticFeedbackService.Instance, ServiceSdks.Instance, AdMediationSdk.Instance,
        AdService.Instance, SavegameService.Instance, GameControllerBehaviour.Instance!, game.Engine.Random,
    ];
}
