namespace Brickfall.Hosting.Autoplay;

/// <summary>One level the bot played, as one line of the run's report.</summary>
public sealed record LevelRecord
{
    /// <summary>The level number (0-based, as the game counts).</summary>
    public required int Level { get; init; }

    /// <summary>The name of the level's shape.</summary>
    public required string Shape { get; init; }

    /// <summary>The number of bricks of the shape.</summary>
    public required int Bricks { get; init; }

    public required bool Won { get; init; }

    /// <summary>Balls used: presses that fired or missed.</summary>
    public required int Shots { get; init; }

    /// <summary>Knocked-down bricks as a share of all bricks, 0 to 1.</summary>
    public required double Share { get; init; }

    /// <summary>Shots that showed "Perfect!".</summary>
    public required int PerfectHits { get; init; }

    /// <summary>Shots that showed "Missed!".</summary>
    public required int Misses { get; init; }

    /// <summary>Frames from the shape's appearance to the outcome.</summary>
    public required int Frames { get; init; }

    /// <summary>The most bricks seen moving in one frame.</summary>
    public required int PeakMovingBodies { get; init; }

    /// <summary>Real seconds the level took; null where the host keeps no real clock.</summary>
    public required double? WallSeconds { get; init; }

    /// <summary>The digest of every body's pose (<c>PhysicsWorld.PoseHash</c>, in hex) when each shot was resolved, in order.</summary>
    public IReadOnlyList<string> ShotPoses { get; init; } = [];

    /// <summary>The digest of every body's pose when the outcome was seen, in hex.</summary>
    public string OutcomePose { get; init; } = "";

    /// <summary>True when the level came to no outcome in the time the bot gives one.</summary>
    public bool TimedOut { get; init; }

    // The digests are compared one by one: two records of the same play are equal.
    public bool Equals(LevelRecord? other) =>
        other is not null && Level == other.Level && Shape == other.Shape && Bricks == other.Bricks && Won == other.Won
        && Shots == other.Shots && Share.Equals(other.Share) && PerfectHits == other.PerfectHits && Misses == other.Misses
        && Frames == other.Frames && PeakMovingBodies == other.PeakMovingBodies && Nullable.Equals(WallSeconds, other.WallSeconds)
        && ShotPoses.SequenceEqual(other.ShotPoses) && OutcomePose == other.OutcomePose && TimedOut == other.TimedOut;

    public override int GetHashCode() => HashCode.Combine(Level, Shape, Won, Shots, Frames, OutcomePose);
}
