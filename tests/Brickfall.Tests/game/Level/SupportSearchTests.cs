/*
 * Tests SupportSearch on small grids drawn as text, without running a game. Fixture.Parse sorts
 * the drawn cells into standing, falling and taken out, and Build places all three groups in a new
 * search. The tests then remove the taken-out cells, call ReleaseUnsupported and compare the
 * released cells with the falling ones. A drawing thus holds both the starting grid and the
 * expected outcome.
 */
using Brickfall.Game.Level;
using Brickfall.Game.Shapes;

namespace Brickfall.Tests.Game.Level;

public sealed class SupportSearchTests
{
    // A fixture is drawn in rows, top row first; slices of depth (z = 0, 1, ...) stand side by side, split by '|'.
    // '#' a brick that keeps standing, 'o' a brick that loses its support and falls, 'x' a brick the ball takes
    // out, '.' an empty cell.
    [Theory]
    [InlineData("supported bottom layer", new[] { "####" })]
    [InlineData("a tower", new[] { "#", "#", "#" })]
    [InlineData("a floating brick", new[] { ".o.", "...", "###" })]
    [InlineData("a floating bar over a gap", new[] { "ooo", "...", "#.#" })]
    [InlineData("a staircase by corners", new[] { "...#", "..#.", ".#..", "#..." })]
    [InlineData("an overhang by an edge", new[] { "####", "#...", "#..." })]
    [InlineData("removed pillar", new[] { "ooo", ".x.", "###" })]
    [InlineData("removed pillar with a chain on top", new[] { "..o", "ooo", ".x.", "###" })]
    [InlineData("removed pillar, the bar still held by a corner", new[] { "###.", ".x.#", "####" })]
    [InlineData("removed base of a tower", new[] { "o", "o", "x" })]
    [InlineData("a bottom brick stands alone", new[] { "x#x" })]
    [InlineData("the shape of the level flow test", new[] { "...o.", "ooo..", ".x...", ".#.#.", "###.#" })]
    [InlineData("held by a corner in depth", new[] { "...|.#.", "#..|..." })]
    [InlineData("floating in depth", new[] { ".o.|...", "...|...", "#..|..#" })]
    [InlineData("removed pillar in depth", new[] { "o|o", "x|.", "#|#" })]
    [InlineData("an empty grid", new[] { "...", "..." })]
    public void ExactlyTheBricksWithoutAChainToTheBottomLayerFall(string name, string[] rows)
    {
        var fixture = Fixture.Parse(rows);
        var search = fixture.Build();
        // Removal comes after the whole shape is placed and before the release, which judges the
        // grid as it stands at that moment.
        foreach (var cell in fixture.TakenOut)
            search.Remove(cell);

        var released = new List<Vector3Int>();
        var count = search.ReleaseUnsupported(released);

        // SetEquals ignores order and duplicates; the order has a test of its own below.
        Assert.True(fixture.Falling.SetEquals(released), $"{name}: expected {Cells(fixture.Falling)} to fall, got {Cells(released)}");
        Assert.Equal(released.Count, count);
        foreach (var cell in fixture.Standing)
            Assert.True(search.IsStanding(cell.X, cell.Y, cell.Z), $"{name}: {cell} should still stand");
        // Released cells must leave the grid just like removed ones, or a later search would count
        // them as support.
        foreach (var cell in fixture.Falling.Concat(fixture.TakenOut))
            Assert.False(search.IsStanding(cell.X, cell.Y, cell.Z), $"{name}: {cell} should be out of the grid");
    }

    [Fact]
    public void ReleasedBricksComeOutInOrderXThenYThenZAndAreReleasedOnlyOnce()
    {
        // Slice z = 0 has two bricks on top of two removed ones, and slice z = 1 has one brick at
        // the top left, so three bricks at y = 2 lose their support.
        var fixture = Fixture.Parse(["oo|o.", "xx|..", "##|.."]);
        var search = fixture.Build();
        foreach (var cell in fixture.TakenOut)
            search.Remove(cell);
        // A leftover cell that must be gone afterwards, which shows that the list is cleared and
        // not appended to.
        var released = new List<Vector3Int> { new(9, 9, 9) };

        search.ReleaseUnsupported(released);
        // X decides before Z, so (0, 2, 1) comes ahead of (1, 2, 0).
        Assert.Equal([new(0, 2, 0), new(0, 2, 1), new Vector3Int(1, 2, 0)], released);

        // The first call took its bricks out of the grid, so the second finds none, returns 0 and
        // empties the list.
        Assert.Equal(0, search.ReleaseUnsupported(released));
        Assert.Empty(released);
    }

    /// <summary>
    /// The three sizes differ, so mixed-up axes would show. The last cell inside a grid of 3 by 4
    /// by 5 is (2, 3, 4).
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, true)]
    [InlineData(2, 3, 4, true)]
    [InlineData(3, 0, 0, false)]
    [InlineData(0, 4, 0, false)]
    [InlineData(0, 0, 5, false)]
    [InlineData(-1, 0, 0, false)]
    [InlineData(0, 0, -1, false)]
    public void ACellIsInsideTheGridOnlyWithinItsSizeOnEveryAxis(int x, int y, int z, bool inside) =>
        Assert.Equal(inside, new SupportSearch(3, 4, 5).Contains(new Vector3Int(x, y, z)));

    private static string Cells(IEnumerable<Vector3Int> cells) => "[" + string.Join(", ", cells) + "]";

    private sealed class Fixture
    {
        private Vector3Int _size;

        public HashSet<Vector3Int> Standing { get; } = [];

        public HashSet<Vector3Int> Falling { get; } = [];

        public List<Vector3Int> TakenOut { get; } = [];

        public static Fixture Parse(string[] rows)
        {
            var fixture = new Fixture();
            var slices = rows[0].Split('|');
            // The size is read from the first row, so the other rows need the same number of
            // slices, each of the same width.
            fixture._size = new Vector3Int(slices[0].Length, rows.Length, slices.Length);
            for (var row = 0; row < rows.Length; row++)
            {
                // Rows are drawn top first while y = 0 is the bottom layer: of three rows, row 0
                // becomes y = 2.
                var y = rows.Length - 1 - row;
                var parts = rows[row].Split('|');
                for (var z = 0; z < parts.Length; z++)
                {
                    for (var x = 0; x < parts[z].Length; x++)
                    {
                        var cell = new Vector3Int(x, y, z);
                        // An empty cell matches no case and joins no group, but still counts
                        // towards the grid's size.
                        switch (parts[z][x])
                        {
                            case '#': fixture.Standing.Add(cell); break;
                            case 'o': fixture.Falling.Add(cell); break;
                            case 'x': fixture.TakenOut.Add(cell); break;
                        }
                    }
                }
            }
            return fixture;
        }

        public SupportSearch Build()
        {
            var search = new SupportSearch(_size.X, _size.Y, _size.Z);
            // Falling and taken-out bricks are placed too, since the search has to start from the
            // shape as it was before the hit.
            foreach (var cell in Standing.Concat(Falling).Concat(TakenOut))
                search.Place(cell);
            return search;
        }
    }
}
