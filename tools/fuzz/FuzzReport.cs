namespace Brickfall.Fuzz;

/// <summary>The figures of one reader's run: inputs tried, how many it read or refused, and whether a fault was found (the run stops at the first, shrunk).</summary>
/// <param name="FirstFailure">The smallest failing input found and what it did; null when none failed.</param>
public sealed record FuzzReport(string Reader, long Inputs, long Read, long Refused, long Failures, double Seconds, string? FirstFailure);
