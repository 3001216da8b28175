/*
 * Records levels played by the bot and plays them back in a fresh game, expecting the same outcome
 * and poses, or a refusal if the content differs. Record adds the bot and the recorder as hooks
 * and steps the game until the bot has finished. Play starts a new game from the replay's seed and
 * level and returns the player's verdict. The recording game is disposed before Play is called, as
 * two games cannot run at once.
 */
using Brickfall.Hosting;
using Brickfall.Hosting.Autoplay;
using Brickfall.Hosting.Replays;

namespace Brickfall.Tests.Hosting.Replays;

[Collection(ProcessWideStateCollection.Name)]
public sealed class ReplayPlayerTests
{
    [Fact]
    public void LevelsTheBotPlayedReplayInAFreshGameWithTheirOutcomesAndEveryShotsPoses()
    {
        List<Replay> recorded;
        using (var game = HeadlessRun.Start(seed: 6))
            recorded = Record(game, levels: 2);

        Assert.Equal(2, recorded.Count);
        foreach (var replay in recorded)
        {
            var verdict = Play(replay);
            Assert.True(verdict.Matched, verdict.Describe("level"));
            // Without recorded poses the comparison of shots would have had nothing to check.
            Assert.NotEmpty(replay.Outcome.ShotPoses);
        }
    }

    [Theory]
    [InlineData("shape")]
    [InlineData("configuration")]
    public void AReplayOfOtherContentIsRefusedNamingWhatDiffers(string differs)
    {
        List<Replay> recorded;
        using (var game = HeadlessRun.Start(seed: 6))
            recorded = Record(game, levels: 1);
        // One hash is changed and the other left intact, so the verdict has a single difference to
        // name.
        var replay = differs == "shape" ? recorded[0] with { ShapeHash = recorded[0].ShapeHash + 1 } : recorded[0] with { ConfigurationHash = 1 };

        var verdict = Play(replay);

        Assert.False(verdict.Matched);
        Assert.True(verdict.Refused);
        Assert.Contains("REFUSED", verdict.Describe("level"), StringComparison.Ordinal);
        Assert.Contains(differs == "shape" ? "the level's shape" : "the configuration", verdict.Problem, StringComparison.Ordinal);
    }

    private static List<Replay> Record(HeadlessGame game, int levels)
    {
        var replays = new List<Replay>();
        var recorder = new ReplayRecorder(replays.Add);
        var bot = new AutoplayBot(new AutoplayOptions { Seed = 6, Levels = levels }, new InputStateFinger(game.Platform.Input), _ => { });
        // Hooks run in the order they were added, so the bot acts before the recorder in each
        // frame.
        game.AddHook(bot);
        game.AddHook(recorder);
        // The frame limit keeps a stuck bot from hanging the test.
        for (var frame = 0; frame < 20_000 && !bot.IsFinished; frame++)
            game.RunFrames(1);
        return replays;
    }

    private static ReplayVerdict Play(Replay replay)
    {
        var folder = Directory.CreateTempSubdirectory("brickfall-replay-");
        try
        {
            var prefs = Path.Combine(folder.FullName, "prefs.json");
            // The preferences carry the recorded level as the highest level, which a fresh game
            // would not otherwise know.
            File.WriteAllText(prefs, "{ \"Integers\": { \"HighestLevel\": " + replay.Level + " }, \"Strings\": {} }");
            // Declared inside the try block, so the game is disposed before the finally block
            // deletes its preferences folder.
            using var game = HeadlessGame.Start(new HeadlessOptions { Device = new() { Country = "US" }, PreferencesPath = prefs, Seed = replay.Seed });
            var player = new ReplayPlayer(replay, new InputStateFinger(game.Platform.Input));
            game.AddHook(player);
            for (var frame = 0; frame < 20_000 && !player.IsFinished; frame++)
                game.RunFrames(1);
            return player.Verdict!;
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
