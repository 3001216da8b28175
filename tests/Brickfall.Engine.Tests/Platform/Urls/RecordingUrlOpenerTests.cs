/*
 * Checks which URLs the headless opener keeps and which it turns away. xUnit builds a new instance
 * of the class for each test case, so the constructor wires a fresh recorder into a fresh log
 * facility and one case never sees another's lines. The tests then compare two outcomes: the list
 * of opened URLs and the lines logged.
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

        // The file URL is dropped without an exception, and the two calls together leave a single
        // log line.
        Assert.Equal(["market://details?id=com.zolvik.brickfall"], opener.OpenedUrls);
        Assert.Single(_log.Lines);
    }

    [Theory]
    [InlineData("mailto:privacy@tarnwell.example\u202E", "U+202E")]
    [InlineData("https://tarnwell.example/\u2066moc.elpmaxe\u2069", "U+2066")]
    [InlineData("https://tarn\u200Bwell.example", "U+200B")]
    [InlineData("market://details?id=com.zolvik.brickfall\uFEFF", "U+FEFF")]
    [InlineData("https://tarn\u00ADwell.example", "U+00AD")]
    [InlineData("mailto:privacy@tarnwell.example\u061C", "U+061C")]
    public void AUrlHoldingAnInvisibleOrDirectionChangingCharacterIsRefusedAndTheCharacterNamed(string url, string character)
    {
        var opener = new RecordingUrlOpener(_logging);

        Assert.False(opener.Open(url));

        Assert.Empty(opener.OpenedUrls);
        // Assert.Single returns the line it checks, so a refusal must log exactly once and spell
        // the character as a code point.
        Assert.Contains(character, Assert.Single(_log.Lines), StringComparison.Ordinal);
    }
}
