using Brickfall.Bench.Measuring;
using Brickfall.Engine.Hosting;
using Brickfall.Fuzz;

namespace Brickfall.Bench.Fuzz;

/// <summary>
/// The long fuzz run: every reader of outside input over generated inputs, one line per reader with its figures.
/// A reader that fails stops at its first fault, shrunk to a small input, shown in "first_failure".
/// </summary>
/// <remarks>
/// Options: --inputs N (per reader, default 100000), --reader NAME (one reader only), --seed S (repeat a run
/// exactly; the seed of a failing run is in its failure text). Exit code 1 when any reader failed.
/// </remarks>
public static class FuzzBenchmark
{
    public static int Run(string[] args)
    {
        var inputs = BenchmarkArguments.Int(args, "--inputs", 100_000, minimum: 1);
        var only = BenchmarkArguments.String(args, "--reader");
        var seed = BenchmarkArguments.String(args, "--seed");
        var contentRoot = ContentLocator.Find() ?? throw new DirectoryNotFoundException("No content folder was found.");
        var failed = false;
        foreach (var target in ReaderTargets.All(contentRoot))
        {
            if (only is not null && target.Name != only)
                continue;
            var report = FuzzCampaign.Run(target, inputs, seed);
            failed |= report.Failures > 0;
            var micros = report.Seconds * 1e6;
            BenchmarkOutput.Write(new BenchmarkResult("fuzz", report.Reader, "run", new Timings(1, micros, micros, micros), null)
            {
                Details =
                [
                    new("inputs", report.Inputs),
                    new("read", report.Read),
                    new("refused", report.Refused),
                    new("failures", report.Failures),
                    new("inputs_per_second", report.Seconds > 0 ? report.Inputs / report.Seconds : 0.0),
                    new("first_failure", report.FirstFailure ?? ""),
                ],
            });
        }
        return failed ? 1 : 0;
    }
}
