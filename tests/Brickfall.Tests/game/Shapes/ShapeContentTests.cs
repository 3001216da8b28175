/*
 * Checks the shipped shapes against the rules the game relies on. One theory starts a level for
 * each listed shape and compares its bricks with the grid, the declared brick count and the view's
 * lookup. The other test reads the shape files as text and checks that the challenge shapes stand
 * last in the level list. It can go by the declared counts because the theory proves them.
 */
using System.Text.Json;
using Brickfall.Engine.Hosting;
using Brickfall.Game.Shapes;
using Brickfall.Tests.Game.Level;

namespace Brickfall.Tests.Game.Shapes;

[Collection(ProcessWideStateCollection.Name)]
public sealed class ShapeContentTests
{
    /// <summary>
    /// xUnit calls this to build the theory's rows, so it reads the list from disk and needs no
    /// running game. A missing content folder throws instead of giving an empty set of rows.
    /// </summary>
    public static TheoryData<string> ListedShapes()
    {
        var content = ContentLocator.Find() ?? throw new DirectoryNotFoundException("No content folder was found.");
        using var list = JsonDocument.Parse(File.ReadAllText(Path.Combine(content, "Shapes", "_names.json")));
        var data = new TheoryData<string>();
        foreach (var name in list.RootElement.GetProperty("ShapeNames").EnumerateArray())
            data.Add(name.GetString()!);
        return data;
    }

    [Theory]
    [MemberData(nameof(ListedShapes))]
    public void EveryListedShapeHasItsBricksInsideTheGridOnePerCellAndAllSupported(string name)
    {
        using var game = HeadlessRun.Start().UntilGameInitialized();
        var names = game.Contexts.game.levelNames!.Value;
        // The level number is the name's place in the game's own list, so the test does not depend
        // on the order of the rows.
        var view = game.StartLevel(names.IndexOf(name));
        var shape = view.SceneObject.GetBehaviourInChildren<VoxelizedShape>()
            ?? throw new InvalidOperationException(name + " has no shape root.");

        Assert.Equal(shape.BrickCount, shape.Voxels.Count);
        Assert.Equal(shape.BrickCount, game.Contexts.game.levelEntity!.cubeCount!.Value);
        var size = view.GridSize;
        var cells = new HashSet<Vector3Int>();
        var bodies = new HashSet<object>();
        foreach (var voxel in shape.Voxels)
        {
            var cell = voxel.Position;
            Assert.True(cell.X >= 0 && cell.Y >= 0 && cell.Z >= 0 && cell.X < size.X && cell.Y < size.Y && cell.Z < size.Z,
                $"{name}: the brick at {cell} lies outside the grid of {size}");
            // Add returns false for a cell already in the set, which makes it both the record and
            // the duplicate check.
            Assert.True(cells.Add(cell), $"{name}: two bricks share the cell {cell}");
            Assert.NotNull(voxel.Rigidbody);
            Assert.True(bodies.Add(voxel.Rigidbody), $"{name}: the brick at {cell} shares its rigid body with another");
            Assert.True(voxel.Rigidbody.IsKinematic, $"{name}: the brick at {cell} does not start held");
            Assert.Same(voxel.Rigidbody, view.BrickAt(cell.X, cell.Y, cell.Z));
        }

        // A hit that strikes no brick must still set the count, and set it to 0. A brick that the
        // view took for loose in the untouched shape would raise it.
        view.OnBallHit([]);

        Assert.True(game.Contexts.game.hasHitCount);
        Assert.Equal(0, game.Contexts.game.hitCount!.Value);
    }

    [Fact]
    public void TheChallengeLevelsOfThousandsOfBricksComeAfterEveryNormalLevel()
    {
        var content = ContentLocator.Find() ?? throw new DirectoryNotFoundException("No content folder was found.");
        var source = Path.Combine(content, "..", "tools", "shapes", "shapes.txt");
        // Single throws unless exactly one line starts with the prefix. A line "challenge: A, B"
        // gives A and B, with blanks and empty entries dropped.
        var challenge = File.ReadLines(source).Single(line => line.StartsWith("challenge:", StringComparison.Ordinal))["challenge:".Length..]
            .Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        using var game = HeadlessRun.Start().UntilGameInitialized();
        var names = game.Contexts.game.levelNames!.Value;

        // With an empty list the next comparison would hold for any order of levels.
        Assert.NotEmpty(challenge);
        // Compares names and order: the last levels must follow the sequence of the challenge
        // line.
        Assert.Equal(challenge, names.Skip(names.Count - challenge.Length));
        for (var level = 0; level < names.Count; level++)
        {
            var bricks = BrickCountOf(Path.Combine(content, "Shapes", names[level] + ".yaml"));
            // With 10 levels and 2 challenges, indexes 8 and 9 fall in this branch.
            if (level >= names.Count - challenge.Length)
                Assert.InRange(bricks, 2000, 4000);
            else
                Assert.True(bricks < 2000, $"the normal level {names[level]} has {bricks} bricks, as many as a challenge");
        }
    }

    // The count the shape declares; the test above checks it against its bricks for every listed shape.
    private static int BrickCountOf(string shapeFile)
    {
        // Takes the first line that starts with the key once its indentation is trimmed, and
        // throws if there is none. The space left after the colon does no harm, as int.Parse
        // accepts leading white space.
        const string Key = "_brickCount:";
        var line = File.ReadLines(shapeFile).First(l => l.TrimStart().StartsWith(Key, StringComparison.Ordinal));
        return int.Parse(line.TrimStart()[Key.Length..], System.Globalization.CultureInfo.InvariantCulture);
    }
}
