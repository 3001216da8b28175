/*
 * Feeds handwritten preference files to CrashRun.Check, which answers null for an acceptable file
 * and otherwise a description of the problem.
 */
using Brickfall.CrashSafety;

namespace Brickfall.Tests.Tools;

/// <summary>The crash-safety tool's check of the file after a kill: it must catch each way a write could go wrong.</summary>
public sealed class CrashSafetyCheckTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("brickfall-crash-check-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string Prefs => Path.Combine(_folder, "prefs.json");

    /// <summary>
    /// With 3 as the previous counter, counter 5 passes with echo 5 or 4, so the echo may lag by
    /// one; echo 3 lags by two and does not match. Counter 2 agrees with its echo but is below 3,
    /// so it went back.
    /// </summary>
    [Theory]
    [InlineData(5, "value-5", 3, null)]
    [InlineData(5, "value-4", 3, null)]
    [InlineData(5, "value-3", 3, "does not match")]
    [InlineData(2, "value-2", 3, "went back")]
    public void TheCheckAcceptsAFileOfAWriteThatCameThroughAndCatchesOneThatWentWrong(int counter, string echo, int previous, string? problem)
    {
        File.WriteAllText(Prefs, "{\"Integers\": {\"" + SettingsWriter.CounterKey + "\": " + counter + "}, \"Strings\": {\"" + SettingsWriter.EchoKey + "\": \"" + echo + "\"}}");

        var found = CrashRun.Check(Prefs, previous, out _);

        if (problem is null) Assert.Null(found);
        else Assert.Contains(problem, found, StringComparison.Ordinal);
    }

    [Fact]
    public void ATornFileIsCaught()
    {
        // The text stops after the number, with no closing braces. Its counter of 7 is above the
        // previous 3, so only the broken JSON can be the reason for refusal.
        File.WriteAllText(Prefs, "{\"Integers\": {\"" + SettingsWriter.CounterKey + "\": 7");

        Assert.Contains("did not read cleanly", CrashRun.Check(Prefs, 3, out _), StringComparison.Ordinal);
    }
}
