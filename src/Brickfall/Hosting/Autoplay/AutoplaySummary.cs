namespace Brickfall.Hosting.Autoplay;

/// <summary>The last line of a run's report: the levels played and their means.</summary>
public sealed record AutoplaySummary
{
    /// <summary>Always true: tells this line from the level lines.</summary>
    public bool Summary { get; init; } = true;

    public required int Seed { get; init; }

    public required int Levels { get; init; }

    public required int Won { get; init; }

    /// <summary>Won levels as a share of the levels played, 0 to 1.</summary>
    public required double WinRate { get; init; }

    public required double MeanShots { get; init; }

    public required double MeanShare { get; init; }

    public required int PerfectHits { get; init; }

    public required int Misses { get; init; }

    public required long Frames { get; init; }

    public required double? WallSeconds { get; init; }

    /// <summary>Why the run ended before its levels were played; null when it played them all.</summary>
    public string? Stopped { get; init; }

    public static AutoplaySummary Of(int seed, IReadOnlyList<LevelRecord> records, string? stopped)
    {
        var count = records.Count;
        double? wall = records.Any(r => r.WallSeconds is null) ? null : records.Sum(r => r.WallSeconds ?? 0);
        return new AutoplaySummary
        {
            Seed = seed,
            Levels = count,
            Won = records.Count(r => r.Won),
            WinRate = count == 0 ? 0 : Math.Round((double)records.Count(r => r.Won) / count, 4),
            MeanShots = count == 0 ? 0 : Math.Round(records.Average(r => r.Shots), 3),
            MeanShare = count == 0 ? 0 : Math.Round(records.Average(r => r.Share), 4),
            PerfectHits = records.Sum(r => r.PerfectHits),
            Misses = records.Sum(r => r.Misses),
            Frames = records.Sum(r => (long)r.Frames),
            WallSeconds = wall is { } w ? Math.Round(w, 3) : null,
            Stopped = stopped,
        };
    }
}
