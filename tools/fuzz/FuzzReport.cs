namespace Brickfall.Fuzz;

/// <summary>The figures of one reader's run: inputs tried, how many it read or refused, and whether a fault was found (the run stops at the first, shrunk).</summary>
/// <param name="Reader">The reader's name.</param>
/// <param name="Inputs">The inputs tried.</param>
/// <param name="Read">The inputs it read.</param>
/// <param name="Refused">The inputs it refused, as it should refuse bad input.</param>
/// <param name="Failures">The inputs it failed on (threw, or hung).</param>
/// <param name="Seconds">The wall time of the run.</param>
/// <param name="FirstFailure">The smallest failing input found and what it did; null when none failed.</param>
public sealed record FuzzReport(string Reader, long Inputs, long Read, long Refused, long Failures, double Seconds, string? FirstFailure);
