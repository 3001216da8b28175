/*
 * Compares two accounts of the same seeded game: the bot's own records and the replays that the
 * recorder takes beside it. Both are hooks on one game, stepped until the bot has finished, and
 * the recorder hands its replays to a list. Levels, outcomes, poses and presses must then agree
 * pair by pair.
 */
using System.Globalization;
using Brickfall.Core;
using Brickfall.Game.Aim;
using Brickfall.Hosting.Autoplay;
using Brickfall.Hosting.Replays;

namespace Brickfall.Tests.Hosting.Replays;

[Collection(ProcessWideStateCollection.Name)]
public sealed class ReplayRecorderTests
{
    [Fact]
    public void EachLevelTheBotPlaysLeavesAReplayOfItsPressesStreamsAndPosesThatMatchesTheBotsReport()
    {
        using var game = HeadlessRun.Start(seed: 4);
        var replays = new List<Replay>();
        var recorder = new ReplayRecorder(replays.Add);
        var bot = new AutoplayBot(new AutoplayOptions { Seed = 4, Levels = 2 }, new InputStateFinger(game.Platform.Input), _ => { });
        game.AddHook(bot);
        game.AddHook(recorder);
        for (var frame = 0; frame < 20_000 && !bot.IsFinished; frame++)
            game.RunFrames(1);

        Assert.Null(bot.Summary!.Stopped);
        // Zip stops at the shorter list, so a missing replay would go unnoticed without this
        // check.
        Assert.Equal(bot.Records.Count, replays.Count);
        foreach (var (record, replay) in bot.Records.Zip(replays))
        {
            Assert.Equal(record.Level, replay.Level);
            Assert.Equal(record.Shape, replay.Shape);
            Assert.Equal(record.Won, replay.Outcome.Won);
            Assert.Equal(4, replay.Seed);
            Assert.Equal(record.ShotPoses, replay.Outcome.ShotPoses.Select(Hex));
            Assert.Equal(record.OutcomePose, Hex(replay.Outcome.OutcomePose));
            // Each shot is three presses: the sideways line, the up-and-down line, the power.
            Assert.Equal(record.Shots * 3, replay.Presses.Count);
            // Two shots, for example, must give Vertical, Force, Target, Vertical, Force, Target.
            Assert.Equal(
                Enumerable.Repeat(new[] { AmingState.Vertical, AmingState.Force, AmingState.Target }, record.Shots).SelectMany(p => p),
                replay.Presses.Select(p => p.Phase));
            // Each press is paired with the next, across shots as well; two presses in the same
            // frame fail.
            Assert.True(replay.Presses.Zip(replay.Presses.Skip(1)).All(pair => pair.First.Frame < pair.Second.Frame), "presses in frame order");
        }
        // The two levels differ in shape but share one configuration.
        Assert.NotEqual(replays[0].ShapeHash, replays[1].ShapeHash);
        Assert.Equal(replays[0].ConfigurationHash, replays[1].ConfigurationHash);
        // Compares with the live service, so the game must still be running here.
        Assert.Equal(RandomService.View.Seed, replays[1].ViewStream.Seed);
    }

    /// <summary>
    /// Matches the bot's text form: 16 lowercase digits with leading zeros, so 42 becomes
    /// 000000000000002a.
    /// </summary>
    private static string Hex(ulong value) => value.ToString("x16", CultureInfo.InvariantCulture);
}
