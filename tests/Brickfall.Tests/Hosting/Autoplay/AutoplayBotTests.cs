/*
 * Plays whole levels in a headless game with the autoplay bot and checks what it reports. Play
 * hooks the bot into the game's frames, runs them until the bot finishes or the frame limit is
 * reached, and returns the bot with its JSON lines: one for each level, then a summary. The tests
 * compare those lines and the bot's records with the game's own state, and cover wins, losses,
 * replays, timeouts and repeatability by seed.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using Brickfall.Engine.Platform.Device;
using Brickfall.Hosting;
using Brickfall.Hosting.Autoplay;

namespace Brickfall.Tests.Hosting.Autoplay;

/// <summary>
/// Tests of one collection do not run at the same time, which keeps games that share process-wide
/// state apart.
/// </summary>
[Collection(ProcessWideStateCollection.Name)]
public sealed class AutoplayBotTests
{
    [Fact]
    public void TheBotStartsFromTheMenuPlaysALevelThroughTheScreenAndReportsItInOneLineAndASummary()
    {
        using var game = HeadlessRun.Start();

        var (bot, lines) = game.Play(new AutoplayOptions { Seed = 5, Levels = 1 });

        Assert.True(bot.IsFinished, "the bot finished its level");
        Assert.Null(bot.Summary!.Stopped);
        Assert.Equal(2, lines.Count);
        var level = JsonDocument.Parse(lines[0]).RootElement;
        // The report is checked against the live game, which must therefore still be open and hold
        // the level just played.
        var names = game.Contexts.game.levelNames!.Value;
        Assert.Equal(0, level.GetProperty("level").GetInt32());
        Assert.Equal(names[0], level.GetProperty("shape").GetString());
        var shots = level.GetProperty("shots").GetInt32();
        Assert.InRange(shots, 1, 3);
        var share = level.GetProperty("share").GetDouble();
        var won = level.GetProperty("won").GetBoolean();
        // The comparison is strict: a share exactly equal to the completion percentage does not
        // win.
        Assert.Equal(share > game.Contexts.config.game.LevelCompletePercentage, won);
        Assert.Equal(won, game.Contexts.game.isLevelComplete);
        // A win may come with fewer shots, but a loss must have spent all three.
        Assert.True(won || shots == 3, "a lost level used all three balls");
        Assert.True(level.GetProperty("frames").GetInt32() > 0);
        Assert.True(level.GetProperty("peak_moving_bodies").GetInt32() > 0, "bricks fell");
        Assert.InRange(level.GetProperty("perfect_hits").GetInt32(), 0, shots);
        Assert.Equal(game.Contexts.game.levelEntity!.cubeCount!.Value, level.GetProperty("bricks").GetInt32());
        var summary = JsonDocument.Parse(lines[1]).RootElement;
        Assert.True(summary.GetProperty("summary").GetBoolean());
        Assert.Equal(1, summary.GetProperty("levels").GetInt32());
        Assert.Equal(won ? 1 : 0, summary.GetProperty("won").GetInt32());
    }

    [Fact]
    public void TheBotGoesOnThroughTheResultPopupsFromLevelToLevel()
    {
        using var game = HeadlessRun.Start();

        var (bot, lines) = game.Play(new AutoplayOptions { Seed = 2, Levels = 3 });

        Assert.Null(bot.Summary!.Stopped);
        // Three level lines and the summary.
        Assert.Equal(4, lines.Count);
        Assert.Equal(0, bot.Records[0].Level);
        // A won level moves on by one and a lost one is repeated: won, lost, won gives levels 0,
        // 1, 1.
        for (var i = 1; i < bot.Records.Count; i++)
            Assert.Equal(bot.Records[i - 1].Level + (bot.Records[i - 1].Won ? 1 : 0), bot.Records[i].Level);
    }

    [Fact]
    public void ALostLevelIsPlayedAgainFromTheRestartOfItsPopup()
    {
        // A strip of bricks on the ground, lower than the ball ever swings: it can be aimed at, never knocked down.
        using var content = new ContentCopy()
            .Write("Shapes/Strip.yaml", StripShape(8))
            .Write("Shapes/_names.json", """{ "ShapeNames": ["Strip"] }""");
        // The copied content lists Strip as its only shape, so the bot can meet no other.
        using var game = HeadlessGame.Start(new HeadlessOptions { Device = new DeviceOptions { Country = "US" }, ContentRoot = content.Root });

        var (bot, _) = game.Play(new AutoplayOptions { Seed = 4, Levels = 2 });

        Assert.Null(bot.Summary!.Stopped);
        // Both records show level 0, since a loss does not advance the game. Stopped is null, so
        // the second try was reached through the popup and not cut short.
        Assert.All(bot.Records, record =>
        {
            Assert.Equal(0, record.Level);
            Assert.False(record.Won);
            Assert.Equal(3, record.Shots);
        });
        Assert.Equal(0, bot.Summary.Won);
    }

    [Fact]
    public void WhatTheBotSeesIsNamedAsTheTourNamesItsPictures()
    {
        using var game = HeadlessRun.Start(seed: 7);
        // The same sight lasts for many frames; the set keeps each name once.
        var sights = new HashSet<string>();

        // A sure bot wins the first level and a clumsy one loses the next; it plays it again, so that the fail popup
        // has opened before the run ends.
        var relay = new BotRelay(game, BotRelay.Sure(levels: 1), BotRelay.Clumsy(levels: 2));
        Assert.True(relay.RunToTheEnd(game, afterEachFrame: () => sights.Add(relay.Sight)), "the bots played their levels");

        Assert.Null(relay.Stopped);
        Assert.True(relay.Records[0].Won, "the sure bot won its level");
        Assert.False(relay.Records[1].Won, "the clumsy bot lost its level: " + string.Join(" / ", relay.Lines));
        foreach (var sight in new[] { "main-menu", "aiming-across", "aiming-up-down", "aiming-power", "shot-in-flight", "bricks-falling", "level-complete-popup", "level-fail-popup" })
            Assert.Contains(sight, sights);
    }

    [Fact]
    public void TheSameSeedPlaysTheSameLevelTheSameWay()
    {
        LevelRecord PlayOnce()
        {
            // Each call starts a new game and disposes of it on return, so the second run can take
            // nothing over from the first.
            using var game = HeadlessRun.Start(seed: 11);
            return game.Play(new AutoplayOptions { Seed = 3, Levels = 1 }).Bot.Records.Single();
        }

        Assert.Equal(PlayOnce(), PlayOnce());
    }

    [Fact]
    public void TheBotGivesUpOnALevelThatComesToNoOutcomeAndSaysSo()
    {
        using var game = HeadlessRun.Start();

        // No bot can finish a level in a second; the run stops there, with the level reported as timed out.
        var (bot, _) = game.Play(new AutoplayOptions { Seed = 1, Levels = 2, LevelTimeout = 1 });

        // Two levels were asked for, but a timeout ends the whole run, so there is just one
        // record.
        Assert.True(bot.Records.Single().TimedOut);
        Assert.False(bot.Records.Single().Won);
        Assert.Contains("no outcome", bot.Summary!.Stopped, StringComparison.Ordinal);
    }

    /// <summary>
    /// Builds the YAML of a row of single bricks. Each voxel refers to its brick by name, so the B_
    /// names in both loops must match.
    /// </summary>
    private static string StripShape(int length)
    {
        // A culture with a decimal comma would split one number into two list items.
        static string F(float v) => v.ToString(CultureInfo.InvariantCulture);
        var text = new StringBuilder("name: Strip\ncomponents:\n  - VoxelizedShape:\n");
        // Half the row less a small margin: 8 bricks give 3.95.
        text.Append($"      _bounds: {{ Center: [0, 0, 0], Extents: [{F(length / 2f - 0.05f)}, 0.45, 0.45] }}\n");
        text.Append($"      _brickCount: {length}\n      _voxelDatas:\n");
        for (var x = 0; x < length; x++)
            text.Append($"        - {{ Position: {{ X: {x}, Y: 0, Z: 0 }}, Rigidbody: !ref B_{x} }}\n");
        text.Append("children:\n");
        for (var x = 0; x < length; x++)
        {
            // Centres the row on 0: 8 bricks stand from -3.5 to 3.5. They are kinematic, so the
            // physics does not move them by itself.
            text.Append($"  - {{ name: B_{x}, layer: 8, position: [{F(x - (length - 1) / 2f)}, 0, 0], ")
                .Append("components: [{ Rigidbody: { IsKinematic: true } }, PhysicsCollider, MeshRenderer] }\n");
        }
        return text.ToString();
    }
}
