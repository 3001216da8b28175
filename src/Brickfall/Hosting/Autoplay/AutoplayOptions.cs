namespace Brickfall.Hosting.Autoplay;

/// <summary>How the bot plays: its seed, how many levels, and how well it times its presses.</summary>
public sealed record AutoplayOptions
{
    /// <summary>Seeds the bot's own choices and timing errors; the same seed on the same game plays the same run.</summary>
    public int Seed { get; init; } = 1;

    /// <summary>The run ends after this many levels (each attempt counts); null plays on until the host stops.</summary>
    public int? Levels { get; init; }

    /// <summary>The spread (standard deviation, seconds) of the presses that stop the two sweeps.</summary>
    public double SweepTimingError { get; init; } = 0.05;

    /// <summary>The spread (standard deviation, seconds) of the press that catches the power gauge at its top.</summary>
    public double PowerTimingError { get; init; } = 0.06;

    /// <summary>Seconds a player takes to tap a button once it has shown, at the least and at the most.</summary>
    public double MinReaction { get; init; } = 0.35;

    public double MaxReaction { get; init; } = 0.9;

    /// <summary>Game seconds a level may last before the bot gives up on it and ends the run.</summary>
    public double LevelTimeout { get; init; } = 240;

    /// <summary>Game seconds the bot waits, after a level's outcome, for something to tap that goes on.</summary>
    public double OutcomeTimeout { get; init; } = 20;
}
