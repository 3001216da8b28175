namespace Brickfall.Core;

/// <summary>Where a <see cref="RandomService"/> stands: the seed it started from and the samples drawn since.</summary>
public readonly record struct RandomStreamState(int Seed, long Draws);
