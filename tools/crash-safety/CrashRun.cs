using System.Diagnostics;
using Brickfall.Engine.Logging;
using Brickfall.Engine.Platform.Preferences;

namespace Brickfall.CrashSafety;

/// <summary>
/// Kills the settings writer at random moments, many times over one file, and checks the file after each kill: it
/// must read cleanly (nothing set aside, no value left out), its two keys must agree (the echo is the counter or
/// one behind it), and the counter must never go back (a write that was on disk stays on disk). A link planted beside
/// the settings, where a write might be prepared, must leave the file it leads to untouched.
/// </summary>
internal sealed class CrashRun(string folder, int runs, int maxDelayMilliseconds, int seed)
{
    private readonly Random _random = new(seed);

    public CrashReport Execute()
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, "prefs.json");
        foreach (var stale in Directory.GetFiles(folder))
            File.Delete(stale);

        var report = new CrashReport { Runs = runs, Seed = seed };
        var bait = PlantLink(path);
        var previous = 0;
        var elapsed = Stopwatch.StartNew();
        for (var run = 0; run < runs; run++)
        {
            using var writer = StartWriter(path);
            Thread.Sleep(_random.Next(0, maxDelayMilliseconds + 1));
            writer.Kill();
            writer.WaitForExit();
            report.Kills++;

            var problem = Check(path, previous, out var counter);
            if (problem is not null)
            {
                report.Failures++;
                report.FirstFailure ??= $"after kill {run + 1}: {problem}";
            }
            report.Writes += Math.Max(0, counter - previous);
            previous = Math.Max(previous, counter);
        }
        report.Seconds = elapsed.Elapsed.TotalSeconds;
        if (bait is not null && File.ReadAllText(bait) != BaitText)
        {
            report.Failures++;
            report.FirstFailure ??= "the file behind a link planted beside the settings was written";
        }
        // Each check opens the store, which removes what a killed write left; none should be found after the last.
        report.LeftoverTemporaryFiles = Directory.GetFiles(folder, Path.GetFileName(path) + PreferenceFile.TemporarySuffix + "*").Length;
        return report;
    }

    private const string BaitText = "not the game's";

    // A link where a writer with a fixed temporary name would prepare its file, to a file that must stay as it is.
    private static string? PlantLink(string path)
    {
        if (OperatingSystem.IsWindows()) return null;
        var bait = path + ".bait";
        File.WriteAllText(bait, BaitText);
        File.CreateSymbolicLink(path + ".tmp", bait);
        return bait;
    }

    internal static string? Check(string path, int previous, out int counter)
    {
        counter = previous;
        var logging = new LogFacility();
        var log = new LogRecorder();
        logging.AddSink(log);
        var store = PreferenceStore.Open(path, logging);
        if (log.Lines.Count > 0)
            return "the file did not read cleanly: " + log.Lines[0];
        var setAside = Directory.GetFiles(Path.GetDirectoryName(path)!, Path.GetFileName(path) + PreferenceFile.SetAsideSuffix + "*");
        if (setAside.Length > 0)
            return "a file was set aside: " + setAside[0];
        if (!store.HasKey(SettingsWriter.CounterKey))
            return previous == 0 ? null : "the counter is gone";
        counter = store.GetInt(SettingsWriter.CounterKey);
        if (counter < previous)
            return $"the counter went back from {previous} to {counter}";
        var echo = store.GetString(SettingsWriter.EchoKey, "");
        if (echo != SettingsWriter.Echo(counter) && echo != SettingsWriter.Echo(counter - 1))
            return $"the echo \"{echo}\" does not match the counter {counter}";
        return null;
    }

    private static Process StartWriter(string path)
    {
        var self = Environment.ProcessPath ?? throw new InvalidOperationException("The tool cannot find its own program to start the writer.");
        var start = new ProcessStartInfo(self) { RedirectStandardOutput = true, UseShellExecute = false };
        // Started through the same host when run as "dotnet Brickfall.CrashSafety.dll".
        if (Path.GetFileNameWithoutExtension(self) == "dotnet")
            start.ArgumentList.Add(typeof(CrashRun).Assembly.Location);
        start.ArgumentList.Add(Program.WriterCommand);
        start.ArgumentList.Add(path);
        var process = Process.Start(start) ?? throw new InvalidOperationException("The writer did not start.");
        // Killed only once it writes: a kill during start-up would test nothing.
        if (process.StandardOutput.ReadLine() != SettingsWriter.ReadyLine)
            throw new InvalidOperationException("The writer did not report that it is writing.");
        return process;
    }
}
