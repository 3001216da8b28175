using System.Globalization;

namespace Brickfall.CrashSafety;

/// <summary>
/// Kills a process at random moments while it writes settings, many times, and checks the settings file each time.
/// </summary>
/// <remarks>
/// dotnet run -c Release --project tools/crash-safety -- [--runs N] [--max-delay-ms N] [--seed N] [--folder DIR]
/// Defaults: 200 runs, kills up to 50 ms after the writer starts writing, seed 1, a fresh temporary folder. Prints
/// one JSON line of figures; exit code 1 when any check failed.
/// </remarks>
public static class Program
{
    internal const string WriterCommand = "writer";

    public static int Main(string[] args)
    {
        if (args is [WriterCommand, var path])
            return SettingsWriter.Run(path);

        var runs = Number(args, "--runs", 200);
        var delay = Number(args, "--max-delay-ms", 50);
        var seed = Number(args, "--seed", 1);
        var folder = Option(args, "--folder") ?? Path.Combine(Path.GetTempPath(), "brickfall-crash-safety-" + Guid.NewGuid().ToString("N"));
        var report = new CrashRun(folder, runs, delay, seed).Execute();
        Console.Out.WriteLine(report.ToJson());
        return report.Failures == 0 ? 0 : 1;
    }

    private static string? Option(string[] args, string name)
    {
        var index = Array.IndexOf(args, name);
        return index >= 0 && index + 1 < args.Length ? args[index + 1] : null;
    }

    private static int Number(string[] args, string name, int fallback) =>
        Option(args, name) is { } text && int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value) && value > 0 ? value : fallback;
}
