using System.Diagnostics;
using System.Globalization;
using Brickfall.Desktop.Host.Window;
using Brickfall.Engine.Logging;
using Brickfall.Engine.Platform.Preferences;
using Brickfall.Hosting.Replays;
using Brickfall.Services.Settings;

namespace Brickfall.Desktop.Host.Launch;

/// <summary>
/// --replay FILE plays one recorded level again, in the window or headless, and ends with a line saying whether the
/// outcome and every shot's pose digest matched; --replay-dir DIR plays each replay of a folder in a fresh process
/// and sums them up. A file that cannot be read as a replay is refused with its reason; every failure exits with 1.
/// </summary>
internal static class ReplayRun
{
    /// <summary>The country the replay's device reports unless one is given: one whose players see no consent popup before the menu.</summary>
    private const string QuietCountry = "US";

    public static int Run(LaunchOptions options, string contentRoot)
    {
        if (options.ReplayFolder is { } folder) return RunFolder(folder, options);
        var name = options.ReplayFile!;
        Replay replay;
        try
        {
            replay = ReplayFile.Read(File.ReadAllBytes(name), name);
        }
        catch (ReplayFileException exception)
        {
            return CommandLine.Fail(exception.Message);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return CommandLine.Fail($"{name} cannot be read: {exception.Message}");
        }

        // The level is started from preferences of the replay's own, so that the player's are never touched.
        var work = Directory.CreateTempSubdirectory("brickfall-replay-");
        try
        {
            var prefs = Path.Combine(work.FullName, "prefs.json");
            using (var store = PreferenceStore.Open(prefs, new LogFacility()))
            {
                store.SetInt(PreferenceKeys.HighestLevel, replay.Level);
                store.Save();
            }
            var run = options with
            {
                PreferencesPath = prefs,
                Seed = replay.Seed,
                Device = options.Device with { Country = options.Device.Country ?? QuietCountry },
            };
            var request = new ReplayRequest(name, replay);
            return options.Headless ? HeadlessHost.Run(run, contentRoot, replay: request) : DesktopHost.Run(run, contentRoot, tour: null, replay: request);
        }
        finally
        {
            work.Delete(recursive: true);
        }
    }

    /// <summary>Says how the replay went, on standard output; a success only when everything matched.</summary>
    public static int End(ReplayPlayer player, string name)
    {
        var verdict = player.Verdict ?? new ReplayVerdict { Recorded = player.Recorded, Problem = "the run stopped before the replay was over" };
        Console.WriteLine(verdict.Describe(name));
        return verdict.Matched ? ExitCode.Success : ExitCode.Failure;
    }

    private static int RunFolder(string folder, LaunchOptions options)
    {
        if (!Directory.Exists(folder)) return CommandLine.Fail($"--replay-dir: the folder {folder} does not exist");
        var files = Directory.GetFiles(folder, "*" + ReplayFile.Extension);
        Array.Sort(files, StringComparer.Ordinal);
        if (files.Length == 0) return CommandLine.Fail($"--replay-dir: {folder} holds no {ReplayFile.Extension} file");
        int matched = 0, differed = 0, refused = 0;
        foreach (var file in files)
        {
            var (exit, line) = PlayInOwnProcess(file, options);
            Console.WriteLine(line);
            if (exit == ExitCode.Success) matched++;
            else if (line.StartsWith("refused ", StringComparison.Ordinal) || line.Contains(") REFUSED; ", StringComparison.Ordinal)) refused++;
            else differed++;
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"replays in {folder}: {files.Length}; {matched} matched, {differed} differed, {refused} refused"));
        return matched == files.Length ? ExitCode.Success : ExitCode.Failure;
    }

    // Each replay in a fresh process, as a player's bug report would be replayed: nothing of one run reaches the next.
    private static (int Exit, string Line) PlayInOwnProcess(string file, LaunchOptions options)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath ?? "dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        // Started as "dotnet Brickfall.Desktop.dll", the program is the library that host runs.
        if (Path.GetFileNameWithoutExtension(start.FileName).Equals("dotnet", StringComparison.OrdinalIgnoreCase))
            start.ArgumentList.Add(typeof(ReplayRun).Assembly.Location);
        start.ArgumentList.Add("--replay");
        start.ArgumentList.Add(file);
        if (options.Headless) start.ArgumentList.Add("--headless");
        if (options.Device.Country is { } country)
        {
            start.ArgumentList.Add("--country");
            start.ArgumentList.Add(country);
        }
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        var verdict = output.Split('\n').LastOrDefault(l => l.StartsWith("replay ", StringComparison.Ordinal));
        if (verdict is not null) return (process.ExitCode, verdict.TrimEnd('\r'));
        var refusal = errors.Result.Split('\n').FirstOrDefault(l => l.StartsWith("Brickfall: ", StringComparison.Ordinal))?.TrimEnd('\r');
        return (process.ExitCode == ExitCode.Success ? ExitCode.Failure : process.ExitCode, $"refused {file}: " + (refusal?["Brickfall: ".Length..] ?? $"the run ended with code {process.ExitCode} and no verdict"));
    }
}
