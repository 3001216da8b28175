using System.Numerics;
using Brickfall.Bench.Measuring;
using Brickfall.Engine.Audio;
using Brickfall.Engine.Logging;
using Brickfall.Engine.Platform.Device;
using Brickfall.Engine.Platform.Preferences;
using Brickfall.Game.Level;
using Brickfall.Hosting;

namespace Brickfall.Bench.Game;

/// <summary>
/// Plays headless through the menu into a level on which the skip is offered, then measures the bytes allocated and
/// the time per frame in two steady states: aiming under the level bar, the controls and the bottom bar, and watching
/// the simulated advert after a tap on the skip control; both allocate nothing. A third case follows a strong shot
/// at the next level while its loosened bricks tumble and knock (with the sounds they played). The game runs on a
/// fixed seed, so that the third case's figures compare from run to run.
/// Options: --frames N (default 240), --warmup N (default 60).
/// </summary>
public static class LevelFrameBenchmark
{
    private const int SkippableLevel = 2;

    // Frames from the ball's strike until the loosened bricks tumble and knock.
    private const int KnockStartFrames = 20;

    public static void Run(string[] args)
    {
        var frames = BenchmarkArguments.Int(args, "--frames", 240);
        var warmup = BenchmarkArguments.Int(args, "--warmup", 60);
        var folder = Path.Combine(Path.GetTempPath(), "brickfall-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var preferences = Path.Combine(folder, "prefs.json");
            var store = PreferenceStore.Open(preferences, new LogFacility());
            store.SetInt("HighestLevel", SkippableLevel);
            store.Save();

            using var game = HeadlessGame.Start(new HeadlessOptions { Device = new DeviceOptions { Country = "US" }, PreferencesPath = preferences, Seed = 1 });
            game.RunUntil(() => game.Contexts.app.isGameReady, maxFrames: 600);
            game.RunFrames(warmup);
            game.TapOn("MainMenu/PlayButton");
            game.RunUntil(() => game.FindActive("MainMenu") is null && game.Contexts.app.isRewardedVideoAvailable, maxFrames: 600);
            game.RunFrames(warmup);
            Measure(game, "aiming", frames);

            game.TapOn("BottomUi/SkipButton");
            game.RunUntil(() => game.FindActive("SimulatedAdvert") is not null, maxFrames: 120);
            game.RunFrames(10);
            // The advert plays for 5 s: the measured frames stay inside it.
            Measure(game, "advert", Math.Min(frames, 200));

            // The skipped level gives way to the next; a strong shot at its front knocks bricks down.
            game.RunUntil(() => game.FindActive("SimulatedAdvert") is null && game.FindActive("AimView") is not null, maxFrames: 900);
            game.RunFrames(warmup);
            game.Contexts.game.ReplaceTarget(1f, FrontOfBrickNearTheMiddle(game.FindActive("Level")!.GetBehaviour<LevelView>()!));
            var gameContext = game.Contexts.game;
            game.RunUntil(() => gameContext.hasHitCount && gameContext.hitCount!.Value > 0, maxFrames: 900);
            game.RunFrames(KnockStartFrames);
            // The headless output keeps a record of every play; emptied and given room for far more plays than the
            // case can start, it records them without growing.
            var output = (RecordingAudioBackend)game.Engine.Audio;
            output.ClearRecords();
            output.ReserveRecords(1024);
            Measure(game, "bricks-knocking", Math.Min(frames, 120), () => game.SoundsPlayed.Count);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    // The middle of a shape may be a gap between its parts (two castles side by side): the shot goes at the front of
    // the standing brick of the middle layer nearest the middle across.
    private static Vector3 FrontOfBrickNearTheMiddle(LevelView level)
    {
        var size = level.GridSize;
        var y = size.Y / 2;
        for (var offset = 0; offset < size.X; offset++)
        {
            foreach (var x in new[] { size.X / 2 - offset, size.X / 2 + offset })
            {
                if (x < 0 || x >= size.X) continue;
                for (var z = 0; z < size.Z; z++)
                {
                    if (level.IsStanding(x, y, z) && level.BrickAt(x, y, z) is { } brick)
                        return brick.Transform.Position - new Vector3(0f, 0f, 0.5f);
                }
            }
        }
        throw new InvalidOperationException("The level has no standing brick in its middle layer.");
    }

    private static void Measure(HeadlessGame game, string name, int frames, Func<int>? soundsPlayed = null) =>
        SteadyFrames.Measure(game, "level-frame", name, frames, soundsPlayed is null ? null : () => [new("sounds_played", soundsPlayed())]);
}
