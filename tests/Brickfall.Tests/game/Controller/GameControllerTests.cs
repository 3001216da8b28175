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
        using var content = new ContentCopy().Write(LevelList, """{ "ShapeNames": ["Tower", "Arch", "Wall"] }""");
        using var game = Start(content);

        Assert.Equal(["Tower", "Arch", "Wall"], game.Contexts.game.levelNames.Value);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("{ \"ShapeNames\": [\"Tower\", ")]
    [InlineData("{ \"ShapeNames\": [] }")]
    public void ALevelListThatIsMissingBrokenOrEmptyIsLoggedAndLeavesTheGameWithoutLevels(string? text)
    {
        using var content = text is null ? ContentCopy.Without(LevelList) : new ContentCopy().Write(LevelList, text);
        using var game = Start(content);

        Assert.True(game.Contexts.app.isGameInitialized, "the game starts all the same");
        Assert.Empty(game.Contexts.game.levelNames.Value);
        Assert.Contains(game.Log, line => line.StartsWith("[ERROR] Brickfall.Game.GameController: ", StringComparison.Ordinal) && line.Contains("Shapes/_names"));
    }

    private static HeadlessGame Start(ContentCopy content) =>
        HeadlessGame.Start(new HeadlessOptions { Device = new DeviceOptions { Country = "US" }, ContentRoot = content.Root }).UntilGameInitialized();
}
