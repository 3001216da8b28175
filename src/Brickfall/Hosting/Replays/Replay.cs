using Brickfall.Core;
using Brickfall.Game.Aim;

namespace Brickfall.Hosting.Replays;

/// <summary>One level as it was played: what it started from, each press, and how it ended.</summary>
/// <remarks>The file's layout is described in docs/replays.md.</remarks>
public sealed record Replay
{
    /// <summary>The layout this build writes; it reads this one and every earlier one.</summary>
    public const int CurrentFormat = 1;

    public int Format { get; init; } = CurrentFormat;

    /// <summary>The game's version that played it.</summary>
    public required string GameVersion { get; init; }

    /// <summary>The digest of the level's shape: every brick's cell.</summary>
    public required ulong ShapeHash { get; init; }

    /// <summary>The digest of the configuration and the level list.</summary>
    public required ulong ConfigurationHash { get; init; }

    /// <summary>The seed the run was started with (--seed, or the clock's).</summary>
    public required int Seed { get; init; }

    /// <summary>The random streams where they stood when the level started.</summary>
    public required RandomStreamState AppStream { get; init; }

    public required RandomStreamState ViewStream { get; init; }

    public required RandomStreamState GameStream { get; init; }

    /// <summary>The level number (0-based, as the game counts).</summary>
    public required int Level { get; init; }

    /// <summary>The name of the level's shape.</summary>
    public required string Shape { get; init; }

    public required IReadOnlyList<ReplayPress> Presses { get; init; }

    public required ReplayOutcome Outcome { get; init; }
}

/// <summary>A press of the aiming area, <see cref="Frame"/> frames after the frame the level started in, and the aiming phase it ran.</summary>
public readonly record struct ReplayPress(int Frame, AmingState Phase);

/// <summary>How a level ended: won or lost, the bricks knocked down, and the pose digests of each resolved shot and of the end.</summary>
public sealed record ReplayOutcome
{
    public required bool Won { get; init; }

    public required int Knocked { get; init; }

    /// <summary>Frames from the level's start to its outcome.</summary>
    public required int Frames { get; init; }

    public required IReadOnlyList<ulong> ShotPoses { get; init; }

    public required ulong OutcomePose { get; init; }
}
