using System.Text.Json;

namespace Brickfall.CrashSafety;

/// <summary>The figures of a crash run, printed as one JSON line.</summary>
internal sealed class CrashReport
{
    public int Runs { get; set; }

    public int Seed { get; set; }

    public int Kills { get; set; }

    /// <summary>Settings changes that reached the disk over the whole run, as the counter shows.</summary>
    public long Writes { get; set; }

    public int Failures { get; set; }

    public string? FirstFailure { get; set; }

    public int LeftoverTemporaryFiles { get; set; }

    public double Seconds { get; set; }

    public string ToJson() => JsonSerializer.Serialize(new Dictionary<string, object?>
    {
        ["tool"] = "crash-safety",
        ["runs"] = Runs,
        ["seed"] = Seed,
        ["kills"] = Kills,
        ["writes_on_disk"] = Writes,
        ["writes_per_second"] = Seconds > 0 ? Math.Round(Writes / Seconds) : 0,
        ["failures"] = Failures,
        ["first_failure"] = FirstFailure,
        ["leftover_temporary_files"] = LeftoverTemporaryFiles,
        ["seconds"] = Math.Round(Seconds, 1),
    });
}
