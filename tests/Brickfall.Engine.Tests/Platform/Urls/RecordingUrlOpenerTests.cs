/*
 * Checks that the URL opener for headless runs keeps a list of what it was asked to open instead
 * of opening it, and applies a refusal rule to the URL first.
 */
using Brickfall.Engine.Logging;
using Brickfall.Engine.Platform.Urls;

namespace Brickfall.Engine.Tests.Platform.Urls;

public sealed class RecordingUrlOpenerTests
{
    private readonly LogFacility _logging = new();
    private readonly LogRecorder _log = new();

    public RecordingUrlOpenerTests()
    {
        _logging.AddSink(_log);
    }

    [Fact]
    public void TheHeadlessOpenerRecordsWhatItOpensAndRefusesTheSameUrls()
    {
        var opener = new RecordingUrlOpener(_logging);

        opener.Open("market://details?id=com.zolvik.brickfall");
        opener.Open("file:///etc/passwd");

        Assert.Equal(["market://details?id=com.zolvik.brickfall"], opener.OpenedUrls);
        // The refused file URL leaves one log line and no entry in OpenedUrls; the accepted one
        // logs nothing.
        Assert.Single(_log.Lines);
    }
}
