/*
 * Starts the game on altered copies of its content and checks how the game controller takes the
 * level list and the level templates. Each test writes or removes one content file, starts a
 * headless game on that copy and reads the level names, the log and the lifecycle flags. Content
 * the game cannot do without must end the run with a fatal log line, while a single bad entry is
 * merely skipped.
 */
using Brickfall.Engine.Platform.Device;
using Brickfall.Hosting;

namespace Brickfall.Tests.Game.Controller;

[Collection(ProcessWideStateCollection.Name)]
public sealed class GameControllerTests
{
    private const string LevelList = "Shapes/_names.json";

    [Fact]
    public void TheLevelNamesAreReadFromTheLevelListInPlayOrderWhenTheGameStarts()
    {
        // The names are not in alphabetical order, so a list that was sorted on the way would
        // fail.
        using var content = new ContentCopy().Write(LevelList, """{ "ShapeNames": ["Tower", "Arch", "Wall"] }""");
        using var game = Start(content);

        Assert.Equal(["Tower", "Arch", "Wall"], game.Contexts.game.levelNames.Value);
    }

    /// <summary>
    /// Null stands for a list file that is absent. The others are cut-off JSON, an empty or null
    /// list, a list without one usable name, a null document and text that is no JSON; all must end
    /// alike.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{ \"ShapeNames\": [\"Tower\", ")]
    [InlineData("{ \"ShapeNames\": [] }")]
    [InlineData("{ \"ShapeNames\": null }")]
    [InlineData("{ \"ShapeNames\": [\"\", null] }")]
    [InlineData("null")]
    [InlineData("\u00ff\u00fe garbage")]
    public void ALevelListThatIsMissingBrokenOrEmptyEndsTheRunWithAFatalErrorInsteadOfAnEmptyGame(string? text)
    {
        using var content = text is null ? ContentCopy.Without(LevelList) : new ContentCopy().Write(LevelList, text);
        using var game = Start(content);

        Assert.Empty(game.Contexts.game.levelNames.Value);
        Assert.Contains(game.Log, line => line.StartsWith("[ERROR] Brickfall.Game.Controller.GameController: ", StringComparison.Ordinal) && line.Contains("Shapes/_names"));
        Assert.Contains(game.Log, line => line.StartsWith("[FATAL] Brickfall.Game.Controller.GameController: ", StringComparison.Ordinal));
        Assert.True(game.Platform.Lifecycle.HasFailed, "the host is told the run cannot go on");
    }

    [Fact]
    public void AnEmptyNameInTheLevelListIsLeftOutWithAnError()
    {
        using var content = new ContentCopy().Write(LevelList, """{ "ShapeNames": ["Cube", " ", "Wall"] }""");
        using var game = Start(content);

        Assert.Equal(["Cube", "Wall"], game.Contexts.game.levelNames.Value);
        // Places count from 0, so the blank second entry is place 1. A name of spaces is treated
        // as empty.
        Assert.Contains(game.Log, line => line.Contains("no shape name at place 1", StringComparison.Ordinal));
        Assert.False(game.Platform.Lifecycle.IsQuitRequested);
    }

    [Theory]
    [InlineData("Level.yaml", "The template Level cannot be read")]
    [InlineData("AimView.yaml", "The template AimView cannot be read")]
    public void ALevelTemplateThatCannotBeReadEndsTheRunAtTheGamesStartNamingIt(string file, string expected)
    {
        // The bracket is never closed, so the template fails as YAML before its components matter.
        using var content = new ContentCopy().Write(file, "components: [ broken");
        using var game = Start(content);

        Assert.True(game.Platform.Lifecycle.HasFailed, "the host is told the run cannot go on");
        Assert.Contains(game.Log, line => line.StartsWith("[FATAL] Brickfall.Game.Controller.GameController: " + expected, StringComparison.Ordinal)
            && line.Contains(file, StringComparison.Ordinal));
    }

    private static HeadlessGame Start(ContentCopy content) =>
        HeadlessGame.Start(new HeadlessOptions { Device = new DeviceOptions { Country = "US" }, ContentRoot = content.Root }).UntilGameInitialized();
}
