using Brickfall.Bench.Measuring;
using Brickfall.Game.Level;
using Brickfall.Game.Shapes;

namespace Brickfall.Bench.Game;

/// <summary>
/// Times the support search after a hit on a solid cube of bricks: once a pillar's worth of bricks is taken out of
/// the middle, the search walks every standing brick and releases nothing; once the bottom layer is taken out, it
/// releases everything above. The grid is refilled before each search. The search allocates nothing.
/// Option: --size N (the cube's edge in bricks, default 10: 1000 bricks, more than any shape of the game).
/// </summary>
public static class SupportSearchBenchmark
{
    public static void Run(string[] args)
    {
        var size = BenchmarkArguments.Int(args, "--size", 10);
        var released = new List<Vector3Int>(size * size * size);

        var standing = new SupportSearch(size, size, size);
        OperationBenchmark.Measure("support-search", $"standing-{size}", iterations =>
        {
            for (var i = 0; i < iterations; i++)
            {
                Fill(standing, size);
                for (var y = 1; y < size; y++) standing.Remove(new Vector3Int(size / 2, y, size / 2));
                standing.ReleaseUnsupported(released);
            }
        });

        var falling = new SupportSearch(size, size, size);
        OperationBenchmark.Measure("support-search", $"falling-{size}", iterations =>
        {
            for (var i = 0; i < iterations; i++)
            {
                Fill(falling, size);
                for (var x = 0; x < size; x++)
                {
                    for (var z = 0; z < size; z++) falling.Remove(new Vector3Int(x, 0, z));
                }
                falling.ReleaseUnsupported(released);
            }
        });
    }

    private static void Fill(SupportSearch search, int size)
    {
        for (var x = 0; x < size; x++)
        {
            for (var y = 0; y < size; y++)
            {
                for (var z = 0; z < size; z++) search.Place(new Vector3Int(x, y, z));
            }
        }
    }
}
