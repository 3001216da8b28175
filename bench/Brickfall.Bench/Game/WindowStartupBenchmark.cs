using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Brickfall.Bench.Measuring;

namespace Brickfall.Bench.Game;

/// <summary>
/// Starts the desktop game as its own process, each time as a first run (no settings file), and measures from the
/// process start to the first frame shown in the window and to the first frame shown with the game ready (the
/// menu), by the milestones the game logs; the first run, the coldest, is reported apart from the median of the rest.
/// Run under a display; on a machine without one: xvfb-run -a dotnet run -c Release --project bench/Brickfall.Bench -- startup-window.
/// Options: --runs N (default 5, the first included).
/// </summary>
public static partial class WindowStartupBenchmark
{
    private const string FirstFrame = "Start-up: first frame shown";
    private const string GameReady = "Start-up: game ready and shown";
    private static readonly TimeSpan _timeout = TimeSpan.FromSeconds(60);

    public static void Run(string[] args)
    {
        var runs = BenchmarkArguments.Int(args, "--runs", 5, minimum: 1);
        var game = Path.Combine(System.AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Brickfall.Desktop.exe" : "Brickfall.Desktop");
        var results = new List<Milestones>();
        for (var i = 0; i < runs; i++)
            results.Add(Measure(game));

        var first = results[0];
        var rest = results.Count > 1 ? results.Skip(1).ToList() : results;
        foreach (var (name, told, seen) in new (string, Func<Milestones, double>, Func<Milestones, double>)[]
        {
            ("first_frame", r => r.FirstFrameMs, r => r.FirstFrameSeenMs),
            ("game_ready", r => r.GameReadyMs, r => r.GameReadySeenMs),
        })
        {
            BenchmarkOutput.Write(new BenchmarkResult("startup-window", name, "run", Timings.OfMilliseconds(rest.Select(told)), AllocatedBytes: null)
            {
                Details =
                [
                    new("runs", runs),
                    new("first_run_ms", told(first)),
                    new("first_run_seen_ms", seen(first)),
                    new("max_ms", results.Max(told)),
                ],
            });
        }
    }

    // The game tells its own time since the process started; the time at which this process read the line is kept
    // beside it, as a check that includes the start of the process itself.
    private static Milestones Measure(string game)
    {
        var preferences = Path.Combine(Path.GetTempPath(), $"brickfall-startup-{Environment.ProcessId}-{Guid.NewGuid():N}.json");
        var start = new ProcessStartInfo(game)
        {
            ArgumentList = { "--prefs", preferences, "--frames", "100000" },
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        var result = new Milestones();
        var done = new ManualResetEventSlim();
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start) ?? throw new InvalidOperationException("The game could not be started.");
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, line) =>
        {
            if (line.Data is not { } text) return;
            var seen = clock.Elapsed.TotalMilliseconds;
            if (text.Contains(FirstFrame, StringComparison.Ordinal))
            {
                result.FirstFrameMs = Told(text);
                result.FirstFrameSeenMs = seen;
            }
            if (text.Contains(GameReady, StringComparison.Ordinal))
            {
                result.GameReadyMs = Told(text);
                result.GameReadySeenMs = seen;
                done.Set();
            }
        };
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();
        try
        {
            if (!done.Wait(_timeout))
                throw new TimeoutException("The game did not report itself ready within " + _timeout.TotalSeconds + " s.");
            return result;
        }
        finally
        {
            if (!process.HasExited) process.Kill();
            process.WaitForExit();
            File.Delete(preferences);
        }
    }

    private static double Told(string line)
    {
        var match = MillisecondsTold().Match(line);
        return match.Success ? double.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture) : double.NaN;
    }

    [GeneratedRegex(@"(\d+) ms after the process started")]
    private static partial Regex MillisecondsTold();

    private sealed class Milestones
    {
        public double FirstFrameMs = double.NaN;
        public double GameReadyMs = double.NaN;
        public double FirstFrameSeenMs = double.NaN;
        public double GameReadySeenMs = double.NaN;
    }
}
