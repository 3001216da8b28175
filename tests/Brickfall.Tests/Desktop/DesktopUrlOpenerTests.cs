/*
 * Checks which URLs the desktop opener passes to the operating system, how it builds the process
 * to start, and what it logs when a link can't be opened. Most tests get their opener from
 * DesktopOpener, whose start delegate only records each ProcessStartInfo in _started, so no
 * program is launched. Log output travels from _logging to _log, which the constructor attaches as
 * a sink. xUnit creates a new instance for each test case, so both records start out empty.
 */
using System.Diagnostics;
using Brickfall.Desktop.Platform;
using Brickfall.Engine.Logging;

namespace Brickfall.Tests.Desktop;

public sealed class DesktopUrlOpenerTests
{
    private const string DeletionMail =
        "mailto:privacy@example.com?subject=Delete%20Data%20Request&body=Hello%20Tarnwell%20Team,%0A%0A%20please%20delete";

    private readonly LogFacility _logging = new();
    private readonly LogRecorder _log = new();
    private readonly List<ProcessStartInfo> _started = [];

    public DesktopUrlOpenerTests()
    {
        _logging.AddSink(_log);
    }

    [Theory]
    [InlineData("https://example.com/privacy")]
    [InlineData("http://example.com")]
    [InlineData("HTTPS://example.com")]
    [InlineData("market://details?id=com.zolvik.brickfall")]
    [InlineData(DeletionMail)]
    public void TheGamesSchemesAreOpened(string url)
    {
        var opener = DesktopOpener(DesktopSystem.Linux);

        // The recording delegate returns null instead of a process, so this also requires Open to
        // count a null process as opened.
        Assert.True(opener.Open(url));

        var started = Assert.Single(_started);
        Assert.Equal([url], started.ArgumentList);
        Assert.Empty(_log.Lines);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.com/file")]
    [InlineData("/usr/bin/xterm")]
    [InlineData("example.com")]
    [InlineData("--help")]
    [InlineData("https://example.com/a b")]
    [InlineData("https://example.com/\n--version")]
    [InlineData("https:")]
    [InlineData("")]
    public void AnyOtherUrlIsRefusedWithAnErrorAndNothingIsStarted(string url)
    {
        var opener = DesktopOpener(DesktopSystem.Linux);

        Assert.False(opener.Open(url));

        Assert.Empty(_started);
        // Single looks at entries of every level, so a refusal may not add a warning or an
        // information line beside its one error.
        var error = Assert.Single(_log.Entries);
        Assert.Equal(LogLevel.Error, error.Level);
    }

    [Theory]
    [InlineData(nameof(DesktopSystem.Linux), "xdg-open")]
    [InlineData(nameof(DesktopSystem.MacOS), "open")]
    [InlineData(nameof(DesktopSystem.Windows), "explorer.exe")]
    public void TheUrlGoesToTheSystemsOpenerAsItsOneArgumentWithoutAShell(string system, string program)
    {
        const string url = "https://example.com/?a=1&b=\"2\";rm%20-rf|x";

        var startInfo = DesktopUrlOpener.BuildStartInfo(url, Enum.Parse<DesktopSystem>(system));

        Assert.Equal(program, startInfo.FileName);
        Assert.False(startInfo.UseShellExecute, "a shell would read the URL's & ; | and quotes");
        Assert.Equal([url], startInfo.ArgumentList);
        // Process.Start throws when both Arguments and ArgumentList are filled, so the URL may
        // travel in the list alone.
        Assert.Equal("", startInfo.Arguments);
    }

    [Fact]
    public void AnOpenerThatCannotBeStartedIsLoggedAndReportedAsNotOpened()
    {
        // Process.Start throws Win32Exception when the executable is missing; Open has to catch it
        // and return false rather than let it reach the caller.
        var opener = new DesktopUrlOpener(_logging, DesktopSystem.Linux,
            _ => throw new System.ComponentModel.Win32Exception("No such file or directory"));

        Assert.False(opener.Open("https://example.com"));

        Assert.Equal(LogLevel.Error, Assert.Single(_log.Entries).Level);
    }

    [Theory]
    [InlineData(nameof(DesktopSystem.Linux), 0, false)]
    [InlineData(nameof(DesktopSystem.Linux), 3, true)]  // xdg-open: no program handles the scheme
    [InlineData(nameof(DesktopSystem.MacOS), 1, true)]
    [InlineData(nameof(DesktopSystem.Windows), 1, false)] // Explorer's code says nothing about success
    public void ALinkTheSystemHasNoProgramForIsLoggedNotLostSilently(string system, int exitCode, bool logged)
    {
        var opener = DesktopOpener(Enum.Parse<DesktopSystem>(system));

        // The program name is the same in all four cases, so the verdict can't rest on it: exit
        // code 1 is an error for MacOS and is ignored for Windows.
        opener.ReportExit("market://details?id=com.zolvik.brickfall", "xdg-open", exitCode);

        Assert.Equal(logged, _log.Entries.Any(entry => entry.Level == LogLevel.Error && entry.Line.Contains("market://details", StringComparison.Ordinal)));
    }

    private DesktopUrlOpener DesktopOpener(DesktopSystem system) => new(_logging, system, startInfo =>
    {
        _started.Add(startInfo);
        return null;
    });
}
