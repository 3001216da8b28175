namespace Brickfall.App.Bootstrap;

/// <summary>The generator a launch seed draws a run's own seeds from, one run for every seed.</summary>
public static class SeedDraws
{
    /// <remarks>
    /// A seeded <see cref="Random"/> treats a seed and its negation alike (and the smallest int as the largest): a
    /// negative seed draws from its complement's generator one draw further on, so that every seed is a run of its own,
    /// and the seeds from 0 up play as they always have.
    /// </remarks>
    public static Random For(int seed)
    {
        if (seed >= 0) return new Random(seed);
        var draws = new Random(~seed);
        draws.Next();
        return draws;
    }
}
