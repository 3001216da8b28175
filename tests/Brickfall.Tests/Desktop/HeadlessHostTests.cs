/*
 * Runs the headless host inside the test process and checks its exit codes and what it writes to
 * standard error, for broken settings, damaged fonts and a settings file already in use. These
 * tests replace Console.Error first, and in a finally block put it back and call
 * ProcessState.Reset, since both outlive a single test. The last test starts no host: it calls the
 * window host's font check directly and reads the result from a log recorder.
 */
using Brickfall.App.FrameServices;
using Brickfall.Desktop.Host;
using Brickfall.Desktop.Host.Launch;
using Brickfall.Desktop.Host.Window;
using Brickfall.Engine.Hosting;
using Brickfall.Engine.Logging;
using Brickfall.Engine.Platform.Device;
using Brickfall.Hosting;

namespace Brickfall.Tests.Desktop;

[Collection(ProcessWideStateCollection.Name)]
public sealed class HeadlessHostTests
{
    [Fact]
    public void WhatBuildingThePlatformFindsIsWrittenToTheConsole()
    {
        var folder = Directory.CreateTempSubdirectory("brickfall-headless-");
        var prefs = Path.Combine(folder.FullName, "prefs.json");
        // Two faults are planted, unreadable JSON here and an unknown language below. Both must be
        // reported, yet neither may stop the run, which still has to end in success.
        File.WriteAllText(prefs, "{broken");
        var console = new StringWriter();
        var previous = Console.Error;
        int exit;
        Console.SetError(console);
        try
        {
            exit = HeadlessHost.Run(new LaunchOptions
            {
                Headless = true,
                Frames = 1,
                PreferencesPath = prefs,
                Device = new DeviceOptions { Country = "US", Language = "Klingon" },
            }, ContentLocator.Find()!, new LogFacility());
        }
        finally
        {
            Console.SetError(previous);
            ProcessState.Reset();
            folder.Delete(recursive: true);
        }

        Assert.Equal(ExitCode.Success, exit);
        var lines = console.ToString();
        Assert.Contains("prefs.json.corrupt-1", lines, StringComparison.Ordinal);
        Assert.Contains("\"Klingon\"", lines, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("empty")]
    [InlineData("truncated")]
    public void ADamagedFontEndsTheRunWithAnErrorNamingItsFileAndAFailure(string damage)
    {
        // The font is overwritten below, so the test works on a copy of the content and leaves the
        // real one intact.
        using var content = new ContentCopy();
        var font = Path.Combine(content.Root, "Fonts", "DejaVuSans.ttf");
        var whole = File.ReadAllBytes(font);
        // "truncated" keeps the first three quarters of the real file, so it starts like a valid
        // font and breaks off later; "garbage" is wrong from the first byte and "empty" has no
        // bytes.
        File.WriteAllBytes(font, damage switch
        {
            "garbage" => "\u00ff\u0001 this is not a font at all, just some text"u8.ToArray(),
            "empty" => [],
            _ => whole[..(whole.Length * 3 / 4)],
        });
        var console = new StringWriter();
        var previous = Console.Error;
        int exit;
        Console.SetError(console);
        try
        {
            exit = HeadlessHost.Run(new LaunchOptions { Headless = true, Frames = 5, Device = new DeviceOptions { Country = "US" } }, content.Root, new LogFacility());
        }
        finally
        {
            Console.SetError(previous);
            ProcessState.Reset();
        }

        Assert.Equal(ExitCode.Failure, exit);
        Assert.Contains("[FATAL]", console.ToString(), StringComparison.Ordinal);
        Assert.Contains("Fonts/DejaVuSans.ttf", console.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void ARunOnSettingsAnotherRunIsUsingIsRefusedWithAClearMessageAndStartsOnceThatOneHasEnded()
    {
        // The stored level 3 is a marker: reading it back at the end shows that neither the
        // refused run nor the started one lost the settings.
        using var prefs = new PreferencesFile().WithInt(Brickfall.Services.Settings.PreferenceKeys.HighestLevel, 3);
        var options = new LaunchOptions { Headless = true, Frames = 5, PreferencesPath = prefs.FilePath, Device = new DeviceOptions { Country = "US" } };
        var console = new StringWriter();
        var previous = Console.Error;
        int refused, started;
        Console.SetError(console);
        try
        {
            // The first game holds the settings file until this using statement ends. The refused
            // run therefore has to happen inside it, and the run that should start has to come
            // after it, with the same options.
            using (var first = HeadlessGame.Start(new HeadlessOptions { PreferencesPath = prefs.FilePath, Device = new DeviceOptions { Country = "US" } }))
                refused = HeadlessHost.Run(options, ContentLocator.Find()!, new LogFacility());
            started = HeadlessHost.Run(options, ContentLocator.Find()!, new LogFacility());
        }
        finally
        {
            Console.SetError(previous);
            ProcessState.Reset();
        }

        Assert.Equal((ExitCode.Failure, ExitCode.Success), (refused, started));
        // Both runs write to the same console string. The refused one ran first, so its message is
        // the first line.
        var refusal = console.ToString().Split(Environment.NewLine)[0];
        Assert.Equal("Brickfall: the settings file \"" + prefs.FilePath + "\" is in use by another running game; close that one first, or give this run a file of its own with --prefs", refusal);
        // Opened only now, when the games using the file have ended.
        using var store = Brickfall.Engine.Platform.Preferences.PreferenceStore.Open(prefs.FilePath, new LogFacility());
        Assert.Equal(3, store.GetInt(Brickfall.Services.Settings.PreferenceKeys.HighestLevel));
    }

    [Fact]
    public void TheWindowsSceneFontIsCheckedBeforeTheRasteriserSeesIt()
    {
        var file = Path.GetTempFileName();
        var logging = new LogFacility();
        var log = new LogRecorder();
        logging.AddSink(log);
        try
        {
            var whole = File.ReadAllBytes(Path.Combine(ContentLocator.Find()!, "Fonts", "DejaVuSans.ttf"));
            // Half of a real font must be turned down with null and exactly one log line. The
            // whole font is then written to the same path and must be accepted, so only the
            // contents can make the difference.
            File.WriteAllBytes(file, whole[..(whole.Length / 2)]);

            Assert.Null(DesktopHost.UsableFontFile(file, logging.GetLogger("Test")));
            Assert.Contains("built-in font", Assert.Single(log.Lines), StringComparison.Ordinal);

            File.WriteAllBytes(file, whole);
            Assert.Equal(file, DesktopHost.UsableFontFile(file, logging.GetLogger("Test")));
        }
        finally
        {
            File.Delete(file);
        }
    }
}
