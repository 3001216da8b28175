/*
 * Checks that a grid of unit boxes shows faces only where a box borders an empty cell or the
 * grid's edge, and that an edit rebuilds only the chunks it affects. Chunks span eight cells along
 * each axis. The tests call RebuildDirtyChunks between an edit and any look at faces, colours or
 * versions, since that call brings the chunks up to date and returns how many it rebuilt.
 */
using Brickfall.Engine.Mathematics;
using Brickfall.Engine.Rendering.UnitBoxes;

namespace Brickfall.Engine.Tests.Rendering.UnitBoxes;

public class UnitBoxGridTests
{
    private static int TotalFaces(UnitBoxGrid grid)
    {
        var faces = 0;
        foreach (var chunk in grid.Chunks) faces += chunk.FaceCount;
        return faces;
    }

    /// <summary>
    /// Fills each cell and rebuilds before returning, so a caller's later rebuild count covers only
    /// its own edit.
    /// </summary>
    private static UnitBoxGrid Block(int sizeX, int sizeY, int sizeZ)
    {
        var grid = new UnitBoxGrid(sizeX, sizeY, sizeZ);
        for (var z = 0; z < sizeZ; z++)
            for (var y = 0; y < sizeY; y++)
                for (var x = 0; x < sizeX; x++) grid.Add(new UnitBoxCell(x, y, z), Color.White, Color.Black);
        grid.RebuildDirtyChunks();
        return grid;
    }

    [Fact]
    public void TwoAdjacentBricksShowTenFaces()
    {
        var grid = new UnitBoxGrid(4, 4, 4);
        grid.Add(new UnitBoxCell(1, 0, 1), Color.White, Color.Black);
        grid.Add(new UnitBoxCell(2, 0, 1), Color.White, Color.Black);
        grid.RebuildDirtyChunks();

        // Two separate boxes have 12 faces, and the touching pair is hidden. The faces at y = 0
        // still count, although no cell lies below them.
        Assert.Equal(10, TotalFaces(grid));
    }

    [Fact]
    public void ABlockOfTwoByTwoByTwoShowsTwentyFourFaces()
    {
        // Each of the eight boxes is a corner and shows three faces, 8 × 3 = 24.
        Assert.Equal(24, TotalFaces(Block(2, 2, 2)));
    }

    [Fact]
    public void ASolidShapeShowsOnlyItsSurface()
    {
        // 20 × 10 × 20: 2 × (20·10 + 20·20 + 10·20) faces, split over 3 × 2 × 3 chunks.
        var grid = Block(20, 10, 20);
        Assert.Equal(18, grid.Chunks.Count);
        Assert.Equal(1600, TotalFaces(grid));
    }

    [Theory]
    [InlineData(3, 3, 3, new[] { 0 })]
    [InlineData(7, 3, 3, new[] { 0, 1 })]   // its +x neighbour lies in the next chunk and shows a new face
    [InlineData(8, 3, 3, new[] { 0, 1 })]
    [InlineData(12, 3, 3, new[] { 1 })]
    public void ReleasingABrickRebuildsItsChunkAndOnlyANeighbourChunkItTouched(int x, int y, int z, int[] rebuiltChunks)
    {
        // Sixteen cells along x give two chunks that meet between x = 7 and x = 8. Removing a box
        // on either side of that seam bares a face in the other chunk, while x = 3 and x = 12 have
        // their neighbours within their own chunk.
        var grid = Block(16, 8, 8);
        var versions = new int[grid.Chunks.Count];
        for (var i = 0; i < versions.Length; i++) versions[i] = grid.Chunks[i].Version;

        Assert.True(grid.Remove(new UnitBoxCell(x, y, z)));
        var rebuilt = grid.RebuildDirtyChunks();

        Assert.Equal(rebuiltChunks.Length, rebuilt);
        for (var i = 0; i < versions.Length; i++)
        {
            // A version must change for the listed chunks and stay put for the others, so both a
            // missed and a needless rebuild fail.
            var expected = Array.IndexOf(rebuiltChunks, i) >= 0;
            Assert.True(expected == (grid.Chunks[i].Version != versions[i]), $"chunk {i} rebuilt: {!expected}");
        }
        // The hole shows the six faces of its neighbours.
        Assert.Equal(2 * (16 * 8 + 16 * 8 + 8 * 8) + 6, TotalFaces(grid));
    }

    [Fact]
    public void RecolouringABrickChangesTheColourOfItsFaces()
    {
        var grid = new UnitBoxGrid(1, 1, 1);
        grid.Add(new UnitBoxCell(0, 0, 0), Color.White, Color.Black);
        grid.RebuildDirtyChunks();

        grid.SetColors(new UnitBoxCell(0, 0, 0), Color.Red, Color.Blue);
        // A new colour marks the chunk for rebuilding even though no face appears or vanishes.
        Assert.Equal(1, grid.RebuildDirtyChunks());

        var chunk = grid.Chunks[0];
        Assert.All(chunk.Colors.ToArray(), c => Assert.Equal(Color.Red, c));
        Assert.All(chunk.EmissionColors.ToArray(), c => Assert.Equal(Color.Blue, c));
    }

    [Fact]
    public void CellsOutsideTheGridOrTakenAreRefused()
    {
        // Valid coordinates are 0 and 1 on each axis, so 2 and -1 are the nearest cells outside.
        var grid = new UnitBoxGrid(2, 2, 2);
        Assert.False(grid.Add(new UnitBoxCell(2, 0, 0), Color.White, Color.Black));
        Assert.False(grid.Add(new UnitBoxCell(-1, 0, 0), Color.White, Color.Black));
        Assert.True(grid.Add(new UnitBoxCell(1, 1, 1), Color.White, Color.Black));
        Assert.False(grid.Add(new UnitBoxCell(1, 1, 1), Color.White, Color.Black));
        // Removing from an empty cell answers false and leaves the count at 1.
        Assert.False(grid.Remove(new UnitBoxCell(0, 0, 0)));
        Assert.Equal(1, grid.BoxCount);
    }
}
