/*
 * Feeds damaged shape files to a headless game and checks how a level start copes with them. Each
 * test writes a level list and a damaged first shape into a content copy, starts the game on it
 * through Start, requests level 0 and then reads the log, the contexts and the platform's
 * lifecycle. If a later shape of the list can be played, the level stands that one and logs an
 * error; if none can, the run is marked as failed with a fatal log line.
 */
using Brickfall.Engine.Platform.Device;
using Brickfall.Hosting;
using Brickfall.Services.Settings;

namespace Brickfall.Tests.Game.Level;

/// <summary>
/// xUnit runs the tests of one collection one after another, which keeps games that share
/// process-wide state from overlapping.
/// </summary>
[Collection(ProcessWideStateCollection.Name)]
public sealed class BrokenShapeTests
{
    private const string LevelList = "Shapes/_names.json";
    private const string FirstShape = "Shapes/Cube.yaml";

    public static TheoryData<string, string> BrokenShapes()
    {
        // Each Replace below needs its search text to occur in this fixture: string.Replace
        // returns the text unchanged when nothing matches, and the case would then feed a sound
        // shape. The count 216 is 6 * 6 * 6.
        var good = FixtureShapes.Box("Cube", 6, 6, 6);
        return new()
        {
            { "garbage", "\u0001\u0002 %%% ]]: not: [a shape" },
            { "truncated", good[..(good.Length / 2)] },
            { "empty", "" },
            { "a reference to no object", good.Replace("!ref B_0_0_0 }", "!ref NoSuchBrick }", StringComparison.Ordinal) },
            { "no bricks", good.Replace("_brickCount: 216", "_brickCount: 0", StringComparison.Ordinal) },
            { "a negative brick count", good.Replace("_brickCount: 216", "_brickCount: -3", StringComparison.Ordinal) },
            { "a brick count that does not match its bricks", good.Replace("_brickCount: 216", "_brickCount: 300", StringComparison.Ordinal) },
            { "a brick outside its grid", good.Replace("{ X: 0, Y: 0, Z: 0 }", "{ X: 0, Y: 40, Z: 0 }", StringComparison.Ordinal) },
            { "an endless box", good.Replace("Extents: [2.95, 2.95, 2.95]", "Extents: [1e30, 2.95, 2.95]", StringComparison.Ordinal) },
        };
    }

    [Theory]
    [MemberData(nameof(BrokenShapes))]
    public void ALevelWhoseShapeIsBrokenIsSkippedWithAnErrorAndTheNextShapeIsPlayed(string damage, string text)
    {
        // The damage text is only a label for the case; the game never sees it.
        Assert.False(string.IsNullOrEmpty(damage));
        using var preferences = new PreferencesFile().WithInt(PreferenceKeys.HighestLevel, 0);
        // Only Cube is overwritten, so Wall has to come with the content copy itself.
        using var content = new ContentCopy().Write(LevelList, """{ "ShapeNames": ["Cube", "Wall"] }""").Write(FirstShape, text);
        using var game = Start(content, preferences.FilePath);

        game.StartLevel(0);
        game.RunFrames(2);

        Assert.Contains(game.Log, line => line.StartsWith("[ERROR] Brickfall.Game.Level.LevelView: ", StringComparison.Ordinal) && line.Contains("Shapes/Cube", StringComparison.Ordinal));
        // The broken name leaves the running list, so index 0 now falls on Wall and the current
        // level can stay 0.
        Assert.DoesNotContain("Cube", game.Contexts.game.levelNames.Value);
        var level = game.Contexts.game.levelEntity!;
        Assert.True(level.hasCubeCount, "the level stands the next shape instead");
        Assert.Equal(0, game.Contexts.game.currentLevel.Value);
        Assert.NotNull(game.FindActive("Wall"));
        Assert.False(game.Platform.Lifecycle.IsQuitRequested);
    }

    [Fact]
    public void WhenNoShapeOfTheListCanBePlayedTheRunEndsWithAFatalError()
    {
        // Cube cannot be parsed and Missing is a name without a shape written for it, so the list
        // runs out of candidates.
        using var content = new ContentCopy()
            .Write(LevelList, """{ "ShapeNames": ["Cube", "Missing"] }""")
            .Write(FirstShape, "garbage: [");
        using var game = Start(content, null);

        game.StartLevel(0);
        game.RunFrames(3);

        Assert.True(game.Platform.Lifecycle.HasFailed, "the host is told the run cannot go on");
        Assert.Contains(game.Log, line => line.StartsWith("[FATAL] Brickfall.Game.Level.LevelView: ", StringComparison.Ordinal));
    }

    private static HeadlessGame Start(ContentCopy content, string? preferencesPath) =>
        HeadlessGame.Start(new HeadlessOptions { Device = new DeviceOptions { Country = "US" }, ContentRoot = content.Root, PreferencesPath = preferencesPath })
            .UntilGameInitialized();
}
