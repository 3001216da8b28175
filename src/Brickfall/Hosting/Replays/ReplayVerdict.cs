using System.Globalization;
using System.Text;

namespace Brickfall.Hosting.Replays;

/// <summary>How a replayed level compared with its recording: the outcome, and each resolved shot's pose digest.</summary>
public sealed record ReplayVerdict
{
    public required Replay Recorded { get; init; }

    /// <summary>What the replay came to; null when it reached no outcome.</summary>
    public ReplayOutcome? Played { get; init; }

    /// <summary>Why the replay could not be played or went off its recording before the outcome; null when it ran to its end.</summary>
    public string? Problem { get; init; }

    /// <summary>True when the replay was not played at all: its content is not the content at hand.</summary>
    public bool Refused { get; init; }

    public bool OutcomeMatched => Played is { } played && played.Won == Recorded.Outcome.Won && played.Knocked == Recorded.Outcome.Knocked;

    /// <summary>Resolved shots whose pose digest equals the recorded one, in order from the first.</summary>
    public int ShotsMatched
    {
        get
        {
            var played = Played?.ShotPoses ?? [];
            var count = 0;
            for (; count < Math.Min(played.Count, Recorded.Outcome.ShotPoses.Count) && played[count] == Recorded.Outcome.ShotPoses[count]; count++)
            {
            }
            return count;
        }
    }

    public bool Matched => Problem is null && OutcomeMatched && Played!.ShotPoses.Count == Recorded.Outcome.ShotPoses.Count
        && ShotsMatched == Recorded.Outcome.ShotPoses.Count && Played.OutcomePose == Recorded.Outcome.OutcomePose;

    /// <summary>The one line that ends a replay's run.</summary>
    public string Describe(string name)
    {
        var recorded = Recorded.Outcome;
        var line = new StringBuilder();
        line.Append(CultureInfo.InvariantCulture, $"replay {name}: level {Recorded.Level + 1} ({Recorded.Shape}) ");
        line.Append(Matched ? "matched" : Refused ? "REFUSED" : "DIFFERED");
        line.Append(CultureInfo.InvariantCulture, $"; recorded {Describe(recorded)}");
        if (Problem is not null)
            return line.Append("; ").Append(Problem).ToString();
        var played = Played!;
        line.Append(CultureInfo.InvariantCulture, $"; replayed {Describe(played)}");
        line.Append(CultureInfo.InvariantCulture, $"; outcome {(OutcomeMatched ? "matched" : "differed")}");
        line.Append(CultureInfo.InvariantCulture, $"; shot poses {ShotsMatched} of {recorded.ShotPoses.Count} matched");
        if (played.ShotPoses.Count != recorded.ShotPoses.Count)
            line.Append(CultureInfo.InvariantCulture, $" ({played.ShotPoses.Count} shots resolved)");
        if (played.OutcomePose != recorded.OutcomePose)
            line.Append("; the final poses differed");
        return line.ToString();
    }

    private static string Describe(ReplayOutcome outcome) =>
        string.Create(CultureInfo.InvariantCulture, $"{(outcome.Won ? "won" : "lost")} with {outcome.Knocked} bricks down after {outcome.ShotPoses.Count} shot{(outcome.ShotPoses.Count == 1 ? "" : "s")}");
}
