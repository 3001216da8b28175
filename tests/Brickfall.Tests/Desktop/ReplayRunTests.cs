/*
 * Records a real replay in this process, writes it to a temporary folder whole or spoiled, and has
 * the desktop program play it as a separate process. RecordedBytes makes the recording, Damaged
 * spoils it, and RunProgram starts the program and returns its exit code and both streams. The
 * tests compare these for a single file and for a folder of replays.
 */
using System.Diagnostics;
using Brickfall.Desktop.Host.Launch;
using Brickfall.Hosting.Autoplay;
using Brickfall.Hosting.Replays;

namespace Brickfall.Tests.Desktop;

[Collection(ProcessWideStateCollection.Name)]
public sealed class ReplayRunTests
{
    [Theory]
    [InlineData("damaged", 1, "is damaged: its checksum does not match its contents")]
    [InlineData("truncated", 1, "is truncated")]
    [InlineData("foreign", 1, "is not a Brickfall replay")]
    [InlineData("good", 0, "matched; recorded ")]
    public async Task AReplayFileIsPlayedOrRefusedWithItsReasonAndExitCodeOne(string kind, int exit, string said)
    {
        using var folder = new TemporaryFolder();
        var file = Path.Combine(folder.Path, "a" + ReplayFile.Extension);
        File.WriteAllBytes(file, Damaged(RecordedBytes(), kind));

        var (code, output, errors) = await RunProgram("--headless", "--replay", file);

        Assert.Equal(exit, code);
        // A played replay is reported on standard output and followed by its level; a refused one
        // is reported on standard error, with the reason straight after the path.
        Assert.Contains(file + (kind == "good" ? ": level 1 " : " "), exit == 0 ? output : errors, StringComparison.Ordinal);
        Assert.Contains(said, exit == 0 ? output : errors, StringComparison.Ordinal);
        Assert.DoesNotContain("Unhandled exception", errors, StringComparison.Ordinal);
    }

    [Fact]
    public async Task AFolderOfReplaysIsPlayedOneByOneAndSummedUp()
    {
        using var folder = new TemporaryFolder();
        var bytes = RecordedBytes();
        File.WriteAllBytes(Path.Combine(folder.Path, "1" + ReplayFile.Extension), bytes);
        // The second file is the same recording with one bit changed, so the folder holds one
        // replay that matches and one that is refused.
        File.WriteAllBytes(Path.Combine(folder.Path, "2" + ReplayFile.Extension), Damaged(bytes, "damaged"));

        var (code, output, _) = await RunProgram("--headless", "--replay-dir", folder.Path);

        // One refused replay is enough for exit code 1, although the other one matched.
        Assert.Equal(1, code);
        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.Contains(lines, line => line.StartsWith("replay ", StringComparison.Ordinal) && line.Contains("1.bfreplay: level 1 (", StringComparison.Ordinal) && line.Contains(") matched;", StringComparison.Ordinal));
        Assert.Contains(lines, line => line.StartsWith("refused ", StringComparison.Ordinal) && line.Contains("2.bfreplay is damaged", StringComparison.Ordinal));
        Assert.Equal($"replays in {folder.Path}: 2; 1 matched, 0 differed, 1 refused", lines[^1]);
    }

    /// <summary>
    /// "damaged" flips the lowest bit of the byte at index 20 and keeps the length, so only the
    /// contents are wrong; it needs more than 20 bytes. "truncated" keeps the first half, and
    /// "foreign" ignores the input and returns the start of another format. Other kinds, such as
    /// "good", return the bytes unchanged.
    /// </summary>
    private static byte[] Damaged(byte[] bytes, string kind) => kind switch
    {
        "damaged" => [.. bytes[..20], (byte)(bytes[20] ^ 1), .. bytes[21..]],
        "truncated" => bytes[..(bytes.Length / 2)],
        "foreign" => "%PDF-1.4"u8.ToArray(),
        _ => bytes,
    };

    // The first level as the bot plays it with seed 6, recorded in a headless game of this process.
    private static byte[] RecordedBytes()
    {
        using var game = HeadlessRun.Start(seed: 6);
        // The recorder hands replays over through its callback, and ??= keeps the first one only.
        Replay? replay = null;
        var recorder = new ReplayRecorder(r => replay ??= r);
        var bot = new AutoplayBot(new AutoplayOptions { Seed = 6, Levels = 1 }, new InputStateFinger(game.Platform.Input), _ => { });
        game.AddHook(bot);
        game.AddHook(recorder);
        // Stops when the bot has finished its single level; the limit of 20,000 frames keeps a
        // stuck bot from hanging the test.
        for (var frame = 0; frame < 20_000 && !bot.IsFinished; frame++)
            game.RunFrames(1);
        return ReplayFile.Write(replay!);
    }

    private static async Task<(int Code, string Output, string Errors)> RunProgram(params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        // The program's assembly is found through one of its own types and run with the dotnet
        // command, so its arguments follow the assembly's path.
        start.ArgumentList.Add(typeof(ExitCode).Assembly.Location);
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        // Started before standard output is awaited, so both pipes are drained together and
        // neither can fill up and block the program.
        var errors = process.StandardError.ReadToEndAsync();
        var output = await process.StandardOutput.ReadToEndAsync();
        await process.WaitForExitAsync();
        return (process.ExitCode, output, await errors);
    }

    private sealed class TemporaryFolder : IDisposable
    {
        private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("brickfall-replay-run-");

        public string Path => _folder.FullName;

        public void Dispose() => _folder.Delete(recursive: true);
    }
}
