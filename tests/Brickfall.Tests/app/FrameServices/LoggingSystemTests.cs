/*
 * Tests that the logging system connects an output to the log facility exactly once, whether it is
 * initialised twice or the output was attached beforehand. A recorder serves as the output.
 */
using Brickfall.App.FrameServices;
using Brickfall.Engine.Logging;

namespace Brickfall.Tests.App.FrameServices;

public sealed class LoggingSystemTests
{
    [Fact]
    public void InitialiseAttachesTheOutputOnceAndHandsItTheLinesLoggedBefore()
    {
        var logging = new LogFacility();
        var output = new LogRecorder();
        var logger = logging.GetLogger("Brickfall.Ads.AdService");
        var system = new LoggingSystem(logging, output);

        logger.Info("before");
        system.Initialize();
        system.Initialize();
        logger.Debug("after");

        // The early line comes first and appears once, so the second Initialize neither replays it
        // nor doubles later lines. Shorter level names are padded to the width of "[DEBUG] ".
        Assert.Equal(["[INFO]  Brickfall.Ads.AdService: before", "[DEBUG] Brickfall.Ads.AdService: after"], output.Lines);
    }

    [Fact]
    public void InitialiseOverAnOutputThePlatformAttachedAlreadyWritesEachLineOnce()
    {
        var logging = new LogFacility();
        var output = new LogRecorder();
        logging.AddSink(output);

        new LoggingSystem(logging, output).Initialize();
        logging.GetLogger("Game").Warn("once");

        Assert.Equal(["[WARN]  Game: once"], output.Lines);
    }
}
