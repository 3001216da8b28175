using Brickfall.App.FrameServices;
using Brickfall.Desktop.Host;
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
            ProcessState.ResetForTests();
            folder.Delete(recursive: true);
        }

        Assert.Equal(ExitCode.Success, exit);
        var lines = console.ToString();
        Assert.Contains("prefs.json.corrupt-1", lines, StringComparison.Ordinal);
        Assert.Contains("\"Klingon\"", lines, StringComparison.Ordinal);
    }
}
