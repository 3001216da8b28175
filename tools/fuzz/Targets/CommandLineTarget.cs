/*
 * Turns fuzzed bytes into an argument array, passes it to LaunchOptions.Parse and checks either
 * answer: a refusal must carry a reason, and accepted options must hold usable values.
 */
using System.Text;
using Brickfall.Desktop.Host.Launch;

namespace Brickfall.Fuzz.Targets;

/// <summary>The reader of the command line: arguments (the input split at zero bytes). It never throws: a bad line gives null with the reason.</summary>
internal sealed class CommandLineTarget : ReaderTarget
{
    public override string Name => "command-line";

    public override IReadOnlyList<byte[]> Seeds { get; } = [
        .. new[]
        {
            "--frames\u000060\u0000--screenshot\u0000shot.png\u0000--prefs\u0000p.json",
            "--country\u0000DE\u0000--language\u0000German\u0000--safe-area\u000080,40\u0000--seed\u0000-7",
            "--scene\u0000Physics\u0000--headless\u0000--ad-fill\u0000nofill",
            "--prefs",
        }.Select(Encoding.UTF8.GetBytes),
    ];

    /// <summary>
    /// Each word ends with its own zero byte, so splicing it in also closes an argument; the lone
    /// zero byte cuts an argument in two.
    /// </summary>
    public override IReadOnlyList<byte[]> Tokens { get; } = [
        [0], .. new[] { "--frames", "--prefs", "--screenshot", "--country", "--safe-area", "--seed", "--ad-fill", "--headless", "--language", "--scene", "-1", "2147483648", ",", "", " " }
            .Select(token => Encoding.UTF8.GetBytes(token + "\u0000")),
    ];

    public override InputOutcome Read(byte[] input)
    {
        // Split keeps empty pieces: empty input gives one empty argument, and "--prefs" followed
        // by a zero byte gives "--prefs" and "".
        var args = Encoding.UTF8.GetString(input).Split('\0');
        var options = LaunchOptions.Parse(args, out var error);
        if (options is null)
            return string.IsNullOrEmpty(error) ? throw new InvalidOperationException("a refused command line gives no reason") : InputOutcome.Refused;
        // Null matches none of these patterns, so an option left unset passes.
        if (options.Frames is <= 0 || options.PreferencesPath is "" || options.ScreenshotPath is "")
            throw new InvalidOperationException("a command line was read into options no run can use: " + options);
        return InputOutcome.Read;
    }
}
