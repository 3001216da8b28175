/*
 * Checks that a bot run repeats exactly between separate processes. A shape's name is turned into
 * its level number, two headless runs of that level are started with the same seed, and their
 * report lines are compared as text. Each run has its own temporary folder and preferences, so
 * neither sees the other's progress.
 */
using System.Diagnostics;
using System.Text.Json;
using System.Text.RegularExpressions;
using Brickfall.Desktop.Host.Launch;
using Brickfall.Engine.Hosting;

namespace Brickfall.Tests.Hosting;

// Each case starts the program twice, side by side, so that nothing of one run (hash seeds, heap addresses, thread
// timing) can be shared with the other.
public sealed partial class CrossProcessRepetitionTests
{
    [Theory]
    [InlineData("Fortress", 2)]
    [InlineData("Highrise", 5)]
    public async Task ABotRunOfALargeShapeRepeatsEveryShotsPosesInAFreshProcess(string shape, int seed)
    {
        var level = LevelOf(shape);
        var runs = await Task.WhenAll(PlayAsync(level, seed), PlayAsync(level, seed));

        using var first = JsonDocument.Parse(runs[0]);
        // Shows that the preferences really led to the wanted shape; otherwise two equal runs of
        // another level would pass.
        Assert.Equal(shape, first.RootElement.GetProperty("shape").GetString());
        Assert.NotEmpty(first.RootElement.GetProperty("shot_poses").EnumerateArray());
        Assert.Equal(runs[0], runs[1]);
    }

    /// <summary>
    /// The number is the zero-based place in the name list. IndexOf gives -1 for an unknown shape,
    /// which fails here with a clear message.
    /// </summary>
    private static int LevelOf(string shape)
    {
        var names = Path.Combine(ContentLocator.Find()!, "Shapes", "_names.json");
        using var list = JsonDocument.Parse(File.ReadAllText(names));
        var index = list.RootElement.GetProperty("ShapeNames").EnumerateArray().Select(name => name.GetString()).ToList().IndexOf(shape);
        Assert.True(index >= 0, $"{shape} is in the level list");
        return index;
    }

    // The level's line of the bot's report, without the one figure that depends on the machine's load.
    private static async Task<string> PlayAsync(int level, int seed)
    {
        var folder = Directory.CreateTempSubdirectory("brickfall-repeat-");
        try
        {
            var prefs = Path.Combine(folder.FullName, "prefs.json");
            // The bot starts at the level stored as HighestLevel.
            await File.WriteAllTextAsync(prefs, "{ \"Integers\": { \"HighestLevel\": " + level + " }, \"Strings\": {} }");
            var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
            // The assembly that holds ExitCode is the program itself, run through dotnet.
            foreach (var arg in new[] { typeof(ExitCode).Assembly.Location, "--headless", "--autoplay", "--levels", "1", "--seed", seed.ToString(System.Globalization.CultureInfo.InvariantCulture), "--prefs", prefs })
                start.ArgumentList.Add(arg);
            using var process = Process.Start(start)!;
            // Reading of the error stream starts before output is awaited; a full error pipe would
            // otherwise block the program and hang the test.
            var errors = process.StandardError.ReadToEndAsync();
            var output = await process.StandardOutput.ReadToEndAsync();
            await process.WaitForExitAsync();
            await errors;
            Assert.Equal(0, process.ExitCode);
            // Other output may surround the report, so the line is found by its first property.
            var line = output.Split('\n').First(l => l.StartsWith("{\"level\"", StringComparison.Ordinal));
            return WallTime().Replace(line, "");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Removes the property with its leading comma, up to the next comma or closing brace, so the
    /// rest stays comparable.
    /// </summary>
    [GeneratedRegex(",\"wall_seconds\":[^,}]*")]
    private static partial Regex WallTime();
}
