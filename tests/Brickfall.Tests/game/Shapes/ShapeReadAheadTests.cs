/*
 * Checks which shape is being read ahead at two moments: when the menu is up and while a level
 * plays. A content copy with three tiny shapes and a stored level make the expected shape known at
 * each moment. A shape counts as read ahead until a level uses it, so starting the level must
 * clear one name and bring up the next.
 */
using Brickfall.Engine.Platform.Device;
using Brickfall.Hosting;
using Brickfall.Services.Settings;
using Brickfall.Tests.Game.Level;

namespace Brickfall.Tests.Game.Shapes;

[Collection(ProcessWideStateCollection.Name)]
public sealed class ShapeReadAheadTests
{
    [Fact]
    public void TheStoredLevelsShapeIsReadAheadOnceTheMenuIsUpAndTheNextLevelsWhileALevelPlays()
    {
        // The stored number is an index from zero, so 1 means Wall, the second name in the list
        // below.
        using var preferences = new PreferencesFile().WithInt(PreferenceKeys.HighestLevel, 1);
        using var content = new ContentCopy()
            .Write("Shapes/_names.json", """{ "ShapeNames": ["Cube", "Wall", "Tower"] }""")
            .Write("Shapes/Cube.yaml", FixtureShapes.Box("Cube", 3, 3, 3))
            .Write("Shapes/Wall.yaml", FixtureShapes.Box("Wall", 4, 2, 1))
            .Write("Shapes/Tower.yaml", FixtureShapes.Box("Tower", 2, 5, 2));
        using var game = HeadlessGame.Start(new HeadlessOptions { Device = new DeviceOptions { Country = "US" }, ContentRoot = content.Root, PreferencesPath = preferences.FilePath });
        var templates = game.Engine.Templates;

        game.RunUntil(() => game.Contexts.app.isGameReady, maxFrames: 600);
        game.RunFrames(1);
        Assert.True(templates.IsReadingAhead("Shapes/Wall"), "the stored level's shape should be read while the menu shows");
        Assert.False(templates.IsReadingAhead("Shapes/Tower"), "only the shape the play button starts should be read ahead");

        game.StartLevel(1);
        game.RunFrames(2);

        Assert.NotNull(game.FindActive("Wall"));
        Assert.False(templates.IsReadingAhead("Shapes/Wall"), "the shape read ahead should be the one the level stood");
        Assert.True(templates.IsReadingAhead("Shapes/Tower"), "the next level's shape should be read while this one plays");
    }
}
