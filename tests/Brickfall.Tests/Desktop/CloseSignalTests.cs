/*
 * Starts the built desktop program headless with the bot playing, sends it a Unix signal through
 * the kill command and checks how it ends. The test waits for a first line of output before
 * signalling, so the game is already running when the signal arrives. It then reads output to its
 * end, waits for the exit and compares the exit code, the first line and the last line.
 */
using System.Diagnostics;

namespace Brickfall.Tests.Desktop;

public sealed class CloseSignalTests
{
    [Theory]
    [InlineData(15)]
    [InlineData(2)]
    [InlineData(1)]
    public async Task ASignalToEndTheProgramClosesTheGameAsItsWindowWouldWithTheBotsSummaryAndTheSignalsExitCode(int signal)
    {
        if (!OperatingSystem.IsLinux()) return;
        var folder = Directory.CreateTempSubdirectory("brickfall-signal-");
        try
        {
            var start = new ProcessStartInfo(Path.Combine(System.AppContext.BaseDirectory, "Brickfall.Desktop"))
            {
                ArgumentList = { "--headless", "--autoplay", "--seed", "3", "--prefs", Path.Combine(folder.FullName, "prefs.json") },
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            using var game = Process.Start(start)!;
            // Read in the background while standard output is read below; an undrained pipe could
            // fill up and keep the game from ending.
            var errors = game.StandardError.ReadToEndAsync();
            var lines = new List<string> { game.StandardOutput.ReadLine() ?? "" };

            using (var kill = Process.Start("kill", ["-" + signal, game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
                kill.WaitForExit();
            while (game.StandardOutput.ReadLine() is { } line) lines.Add(line);
            Assert.True(game.WaitForExit(30_000), "the game ended after the signal");
            var log = await errors;

            // Signal 15 has to give 143, signal 2 gives 130 and signal 1 gives 129.
            Assert.Equal(128 + signal, game.ExitCode);
            Assert.StartsWith("{\"level\":0,", lines[0], StringComparison.Ordinal);
            Assert.StartsWith("{\"summary\":true,", lines[^1], StringComparison.Ordinal);
            Assert.DoesNotContain("Unhandled", log, StringComparison.Ordinal);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
