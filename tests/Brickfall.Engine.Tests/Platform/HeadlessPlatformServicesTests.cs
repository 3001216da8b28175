/*
 * Checks the platform used for runs without a window, where time and input come from the program
 * itself. BeginFrame drives it: a call moves the clock and the frame time by the fixed step and
 * plays the next part of the input script. URLs, vibrations and log lines are recorded, so that a
 * test can read them back until the platform is disposed.
 */
using System.Numerics;
using Brickfall.Engine.Logging;
using Brickfall.Engine.Platform;
using Brickfall.Engine.Platform.Device;

namespace Brickfall.Engine.Tests.Platform;

public sealed class HeadlessPlatformServicesTests
{
    private static readonly PlatformOptions _options = new()
    {
        Device = new DeviceOptions { Country = "DE", Language = "German", SafeAreaTop = 30 },
        HeadlessFrameSeconds = 0.02,
    };

    [Fact]
    public void EachFrameMovesTheClockAndFrameTimeByTheFixedStepAndPlaysTheScript()
    {
        using var platform = new HeadlessPlatformServices(_options, new LogFacility());
        var start = platform.Clock.UtcNow;
        // One tap spans two frames: the pointer goes down in the first BeginFrame and up in the
        // second, which is why the two checks sit on either side of the second call.
        platform.Script.Tap(new Vector2(5, 6));

        platform.BeginFrame();
        Assert.True(platform.Input.PointerWentDown);
        platform.BeginFrame();

        Assert.Equal(0.02f, platform.FrameTime.DeltaTime, 6);
        Assert.Equal(2, platform.FrameTime.FrameCount);
        // Two frames of 0.02 s move the clock by 0.04 s, while DeltaTime stays the step of one
        // frame.
        Assert.Equal(start.AddSeconds(0.04), platform.Clock.UtcNow);
        Assert.True(platform.Input.PointerWentUp);
    }

    [Fact]
    public void WhatTheGameDidThroughThePlatformIsRecorded()
    {
        var logging = new LogFacility();
        using var platform = new HeadlessPlatformServices(_options, logging);

        logging.GetLogger("Game").Info("started");
        platform.UrlOpener.Open("market://details?id=com.zolvik.brickfall");
        platform.Vibrator.Vibrate(50);

        Assert.Equal(["[INFO]  Game: started"], platform.LogRecorder.Lines);
        Assert.Equal(["market://details?id=com.zolvik.brickfall"], platform.OpenedUrls);
        Assert.Equal([50L], platform.Vibrations);
        Assert.Equal(("DE", "German", 30), (platform.Device.CountryCode, platform.Device.SystemLanguage, platform.Device.SafeAreaTop));
    }

    [Fact]
    public void DisposingDetachesTheRecorderSoALaterRunDoesNotSeeTheseLines()
    {
        var logging = new LogFacility();
        var platform = new HeadlessPlatformServices(_options, logging);

        // The platform goes first and the log facility lives on, so the line logged next would
        // reach the recorder if it were still attached.
        platform.Dispose();
        logging.GetLogger("Game").Info("after the run");

        Assert.Empty(platform.LogRecorder.Lines);
    }
}
