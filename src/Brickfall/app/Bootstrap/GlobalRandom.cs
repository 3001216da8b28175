namespace Brickfall.App.Bootstrap;

/// <summary>The engine-side random generator (shakes, particles, brick tints), seeded by the first value of the bootstrap's generator.</summary>
public static class GlobalRandom
{
    private static Random? _value;

    /// <summary>The generator of this run; unseeded until the application root seeds it.</summary>
    public static Random Value => _value ??= new Random(0);

    public static void Seed(int seed) => _value = new Random(seed);

    internal static void ResetForTests() => _value = null;
}
