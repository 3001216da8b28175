using System.Diagnostics;
using System.Text.Json;
using Brickfall.Desktop.Host.Launch;
using Brickfall.Desktop.Host.Window;
using Brickfall.Desktop.Platform;
using Brickfall.Engine.Logging;
using Brickfall.Engine.Platform.Preferences;
using Brickfall.Game.Level;
using Brickfall.Services.Settings;

namespace Brickfall.Desktop.Host.Tour;

/// <summary>
/// A --tour: the phases of the plan one after the other in one window, each a first run of its own game with fresh
/// preferences in a temporary folder (the player's own are never read or written), writing the pictures into the
/// tour's folder. Says on standard output what each phase pictured and what is missing.
/// </summary>
internal static class TourRun
{
    public static int Run(LaunchOptions options, string contentRoot, string folder)
    {
        var started = Stopwatch.GetTimestamp();
        var plan = TourPlan.Phases(options.Seed ?? 1);
        var pictures = new TourPictures(folder);
        var problems = new List<string>();
        var scratch = Directory.CreateTempSubdirectory("brickfall-tour-");
        GameWindow? window = null;
        try
        {
            foreach (var phase in plan)
            {
                var visit = new TourVisit(phase, pictures, line => Console.WriteLine("tour: " + phase.Name + ": " + line)) { Window = window };
                var before = pictures.Taken.Count;
                var exit = RunPhase(options, contentRoot, phase, visit, Path.Combine(scratch.FullName, phase.Name));
                window = visit.Window;
                if (visit.Guide?.Failure is { } failure) problems.Add(phase.Name + ": " + failure);
                else if (exit != ExitCode.Success) problems.Add(phase.Name + ": the game ended with exit code " + exit);
                problems.AddRange(visit.WriteErrors.Select(error => phase.Name + ": " + error));
                Console.WriteLine("tour: " + phase.Name + ": " + string.Join(' ', pictures.Taken.Skip(before)));
                // No window could be opened, or the player closed it or had the program ended: the tour ends here.
                if (window is null || window.ShouldClose || CloseSignals.EndedRun(exit)) break;
            }
        }
        finally
        {
            window?.Dispose();
            TryDelete(scratch);
        }

        var missing = plan.SelectMany(phase => phase.Pictures).Where(name => !pictures.Taken.Contains(name)).ToList();
        var seconds = Stopwatch.GetElapsedTime(started).TotalSeconds;
        foreach (var problem in problems) Console.Error.WriteLine("Brickfall: tour: " + problem);
        Console.WriteLine($"tour: {pictures.Taken.Count} pictures in {Path.GetFullPath(folder)} in {seconds:0} s" +
            (missing.Count == 0 ? "" : "; missing: " + string.Join(' ', missing)));
        return missing.Count == 0 && problems.Count == 0 ? ExitCode.Success : ExitCode.Failure;
    }

    /// <summary>The options of a phase's game: the tour's own (seed, language, safe area) with the phase's device, ad network, scene and preferences.</summary>
    public static LaunchOptions PhaseOptions(LaunchOptions tour, TourPhase phase, string preferencesPath) => tour with
    {
        TourFolder = null,
        PreferencesPath = preferencesPath,
        Device = tour.Device with { Country = phase.Country },
        AdFill = phase.AdFill,
        Scene = phase.Scene,
    };

    private static int RunPhase(LaunchOptions options, string contentRoot, TourPhase phase, TourVisit visit, string scratch)
    {
        Directory.CreateDirectory(scratch);
        var preferences = Path.Combine(scratch, "prefs.json");
        if (StoredLevel(phase, contentRoot) is { } level)
        {
            var store = PreferenceStore.Open(preferences, new LogFacility());
            store.SetInt(PreferenceKeys.HighestLevel, level);
            store.Save();
        }
        return DesktopHost.Run(PhaseOptions(options, phase, preferences), contentRoot, visit);
    }

    /// <summary>The level index the phase's save starts at; null for a save that names none.</summary>
    public static int? StoredLevel(TourPhase phase, string contentRoot) =>
        phase.StoredLevel is not { } stored ? null : stored == TourPlan.LastLevel ? Math.Max(LevelCount(contentRoot) - 1, 0) : stored;

    // The length of the level list; 0 when it cannot be read, which the game itself then reports.
    private static int LevelCount(string contentRoot)
    {
        try
        {
            using var list = JsonDocument.Parse(File.ReadAllText(Path.Combine(contentRoot, LevelInfo.ResourcePath + ".json")));
            return list.RootElement.GetProperty(nameof(LevelInfo.ShapeNames)).GetArrayLength();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or KeyNotFoundException or InvalidOperationException)
        {
            return 0;
        }
    }

    private static void TryDelete(DirectoryInfo folder)
    {
        try
        {
            folder.Delete(recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A temporary folder left behind harms nobody.
        }
    }
}
