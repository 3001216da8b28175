/*
 * Checks how a level view releases bricks that lost their support, using the bricks of a running
 * level. One test draws a shape as text rows, which FixtureShape turns into a shape template for a
 * content copy, then knocks out one brick and sorts the others by whether they are still
 * kinematic. The other test reports a hit without bricks twice and counts the change events
 * through HitCountCounter.
 */
using System.Globalization;
using System.Text;
using Brickfall.Engine.Platform.Device;
using Brickfall.Hosting;

namespace Brickfall.Tests.Game.Level;

[Collection(ProcessWideStateCollection.Name)]
public sealed class LevelViewSupportTests
{
    // One slice (z = 0), drawn top row first: a bar on a pillar, a brick hanging from the bar's corner, a brick
    // held by the edges of two bottom bricks, and a bottom brick standing alone.
    private static readonly string[] _fixture =
    [
        "...#.",
        "###..",
        ".#...",
        ".#.#.",
        "###.#",
    ];

    [Fact]
    public void KnockingOutThePillarReleasesEverythingAboveItAndNothingElse()
    {
        using var content = new ContentCopy()
            .Write("Shapes/Fixture.yaml", FixtureShape(_fixture))
            .Write("Shapes/_names.json", """{ "ShapeNames": ["Fixture"] }""");
        using var game = HeadlessGame.Start(new HeadlessOptions { Device = new DeviceOptions { Country = "US" }, ContentRoot = content.Root });
        game.UntilGameInitialized();
        var view = game.StartLevel(0);
        // The cell that joins the pillar to the bar: drawn row 2 of 5 is y = 5 - 1 - 2 = 2.
        var pillarTop = view.BrickAt(1, 2, 0)!;
        // The brick is set loose by hand, as no ball is in play, before the view is told of the
        // hit.
        pillarTop.IsKinematic = false;

        view.OnBallHit([pillarTop]);

        var released = new List<(int, int)>();
        var standing = new List<(int, int)>();
        for (var y = 0; y < _fixture.Length; y++)
        {
            for (var x = 0; x < _fixture[0].Length; x++)
            {
                // Empty cells and the struck brick are left out, so both lists hold only bricks
                // whose fate the search decided.
                if (view.BrickAt(x, y, 0) is not { } brick || brick == pillarTop)
                    continue;
                (brick.IsKinematic ? standing : released).Add((x, y));
                Assert.Equal(brick.IsKinematic, view.IsStanding(x, y, 0));
            }
        }
        // The bar at y = 3 falls together with the brick on its corner at (3, 4). The brick at (3,
        // 1) stays, because it touches (2, 0) and (4, 0) diagonally.
        Assert.Equal([(0, 3), (1, 3), (2, 3), (3, 4)], released.Order());
        Assert.Equal([(0, 0), (1, 0), (1, 1), (2, 0), (3, 1), (4, 0)], standing.Order());
        // This call counts the four released bricks; the struck one that was passed in is not
        // added.
        Assert.Equal(4, game.Contexts.game.hitCount!.Value);
    }

    [Fact]
    public void ASearchThatReleasesNothingStartsTheHitCountAtZeroButLeavesAnExistingOneAlone()
    {
        using var game = HeadlessRun.Start().UntilGameInitialized();
        var view = game.StartLevel(0);
        var changes = 0;
        game.Contexts.game.CreateEntity().AddAnyHitCountListener(new HitCountCounter(() => changes++));

        view.OnBallHit([]);
        game.RunFrames(1);
        view.OnBallHit([]);
        game.RunFrames(1);

        Assert.Equal(0, game.Contexts.game.hitCount!.Value);
        // The first call creates the count and raises one change; the second finds it present and
        // raises none.
        Assert.Equal(1, changes);
    }

    private sealed class HitCountCounter(Action onChange) : IAnyHitCountListener
    {
        public void OnAnyHitCount(GameEntity entity, int value) => onChange();
    }

    /// <summary>A shape template of one slice in the shapes' own format, rows given top first.</summary>
    private static string FixtureShape(string[] rows)
    {
        int width = rows[0].Length, height = rows.Length;
        var cells = new List<(int X, int Y)>();
        for (var row = 0; row < height; row++)
        {
            for (var x = 0; x < width; x++)
            {
                // Rows come top first while Y grows upwards, so row 0 lands at y = height - 1.
                if (rows[row][x] == '#')
                    cells.Add((x, height - 1 - row));
            }
        }
        // Invariant formatting keeps the decimal point; a culture with a decimal comma would split
        // one coordinate into two list items.
        static string F(float v) => v.ToString(CultureInfo.InvariantCulture);
        var text = new StringBuilder("name: Fixture\ncomponents:\n  - VoxelizedShape:\n");
        // Bricks stand one unit apart and reach 0.45 from their centre, so a width of 5 gives 2 +
        // 0.45 = 2.45, which is 5 / 2 - 0.05.
        text.Append($"      _bounds: {{ Center: [0, 0, 0], Extents: [{F(width / 2f - 0.05f)}, {F(height / 2f - 0.05f)}, 0.45] }}\n");
        text.Append($"      _brickCount: {cells.Count}\n      _voxelDatas:\n");
        // The references must spell the same B_x_y names as the children written below, or they
        // point to no object.
        foreach (var (x, y) in cells)
            text.Append($"        - {{ Position: {{ X: {x}, Y: {y}, Z: 0 }}, Rigidbody: !ref B_{x}_{y} }}\n");
        text.Append("children:\n");
        foreach (var (x, y) in cells)
        {
            // Centres the shape on the origin: with a width of 5, x = 0 goes to -2 and x = 4 to 2.
            text.Append($"  - {{ name: B_{x}_{y}, layer: 8, position: [{F(x - (width - 1) / 2f)}, {F(y - (height - 1) / 2f)}, 0], ")
                .Append("components: [{ Rigidbody: { IsKinematic: true } }, PhysicsCollider, MeshRenderer] }\n");
        }
        return text.ToString();
    }
}
