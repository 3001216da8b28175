/*
 * Checks the exact JSON lines each service records when its tracker is called, and how consent
 * turns that on and off. Every test has its own ServiceSdks over its own temporary folder; Tracker
 * builds the tracker for a service name and LogOf returns the matching log. Assertions read either
 * the .jsonl file named after the service or the lines in memory. The order of calls matters:
 * Adjust must be started, and Facebook given consent, before an event is recorded.
 */
using Brickfall.Engine.Logging;
using Brickfall.Services.Sdk;
using Brickfall.Services.Trackers;
using Brickfall.Services.Tracking;

namespace Brickfall.Tests.Services.Trackers;

public sealed class TrackerEventTests : IDisposable
{
    /// <summary>
    /// Only the path is made up here; the folder is not created. A test that records nothing may
    /// leave none behind, which is why Dispose checks first.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "brickfall-services-" + Guid.NewGuid().ToString("N"));
    private readonly ServiceSdks _sdks;

    public TrackerEventTests()
    {
        _sdks = new ServiceSdks(_folder, "TENJINKEY", new LogFacility());
    }

    public void Dispose()
    {
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Makes a new tracker on each call, but over the shared SDK objects, so the service's state
    /// and log outlive the tracker.
    /// </summary>
    private ITracker Tracker(string service) => service switch
    {
        "adjust" => new AdjustTracker(new TestServiceConfig(), _sdks.Adjust),
        "facebook" => new FacebookTracker(new Contexts(), _sdks.Facebook),
        "firebase" => new FirebaseTracker(new Contexts(), _sdks.Firebase),
        "tenjin" => new TenjinTracker(_sdks.Tenjin),
        "engine-analytics" => new EngineAnalyticsTracker(new Contexts(), _sdks.EngineAnalytics),
        _ => throw new ArgumentOutOfRangeException(nameof(service)),
    };

    private static void StartAdjust(AdjustSdk adjust) => adjust.Start(new AdjustConfig("apptoken", AdjustEnvironment.Production, true));

    /// <summary>
    /// The two rows differ only in quotes: Facebook receives the level as "12", Firebase as the
    /// number 12.
    /// </summary>
    [Theory]
    [InlineData("facebook", """{"event":"retry_level","parameters":{"level":"12"}}""")]
    [InlineData("firebase", """{"event":"retry_level","parameters":{"level":12}}""")]
    public void ALevelGoesToFacebookAsTextAndToFirebaseAsANumber(string service, string expected)
    {
        var tracker = Tracker(service);
        tracker.SetGdprConsent(true);

        tracker.TrackRetry(12);

        // Only the last line is compared, since giving consent can record lines of its own first,
        // such as Facebook's "init".
        Assert.Equal(expected, File.ReadLines(Path.Combine(_folder, service + ".jsonl")).Last());
    }

    /// <summary>
    /// Each service has its own event name and parameters for the same click. Tenjin's line carries
    /// no parameters, so the location is not sent there.
    /// </summary>
    [Theory]
    [InlineData("adjust", """{"event":"event","parameters":{"token":"clicktoken","ad_type":"rewarded","ad_location":"SkipLevel"}}""")]
    [InlineData("facebook", """{"event":"AdClick","parameters":{"_valueToSum":0.1,"ad_type":"rewarded_video","fb_content_type":"SkipLevel"}}""")]
    [InlineData("firebase", """{"event":"view_item","parameters":{"content":"SkipLevel","content_type":"rewarded_video_click","currency":"USD","value":0.1}}""")]
    [InlineData("tenjin", """{"event":"rewardedclick"}""")]
    public void AClickIsSentWithConsentAndNothingAfterConsentIsWithdrawn(string service, string expected)
    {
        // Done for every row, though only Adjust needs it: its SDK records nothing until it is
        // started.
        StartAdjust(_sdks.Adjust);
        var tracker = Tracker(service);
        var log = LogOf(service);
        tracker.SetGdprConsent(true);

        tracker.TrackRewardedVideoClick("SkipLevel");
        Assert.Equal(expected, log.Lines[^1]);

        tracker.SetGdprConsent(false);
        // Counted after consent is withdrawn, so a line written by the withdrawal itself would not
        // be mistaken for a later event.
        var linesAfterConsent = log.Lines.Count;
        tracker.TrackRewardedVideoClick("SkipLevel");
        tracker.TrackSessionStart();
        Assert.True(log.Lines.Count == linesAfterConsent, service + " sends nothing once disabled");
    }

    [Fact]
    public void EngineAnalyticsSendsSessionsWhileEnabledOnly()
    {
        var tracker = Tracker("engine-analytics");
        var log = _sdks.EngineAnalytics.Log;

        // Sent without any consent call before it: this service is enabled from the start and
        // stops only when consent is refused.
        tracker.TrackSessionEnd(59);
        tracker.SetGdprConsent(false);
        tracker.TrackSessionStart();

        Assert.Contains("""{"event":"session_end","parameters":{"duration":59}}""", log.Lines);
        Assert.DoesNotContain("""{"event":"session_start"}""", log.Lines);
        // Refusing consent also has to limit user tracking in the SDK, besides stopping the
        // events.
        Assert.True(_sdks.EngineAnalytics.LimitUserTracking);
    }

    [Fact]
    public void FacebookSendsNothingBeforeConsentAndStartsItsServiceOnlyWithConsent()
    {
        var tracker = Tracker("facebook");

        // This call is dropped, not queued: the final list holds a single session_start, the one
        // made after consent.
        tracker.TrackSessionStart();
        Assert.Equal(0, _sdks.Facebook.InitCount);
        Assert.Empty(_sdks.Facebook.Log.Lines);

        tracker.SetGdprConsent(true);
        tracker.TrackSessionStart();
        Assert.True(_sdks.Facebook.IsInitialized, "consent given starts the initialisation");
        Assert.Equal(["""{"event":"init"}""", """{"event":"session_start"}"""], _sdks.Facebook.Log.Lines);
    }

    [Fact]
    public void AdjustRecordsNothingBeforeItIsStarted()
    {
        var tracker = Tracker("adjust");

        // StartAdjust is deliberately not called here, unlike in the click test.
        tracker.TrackRewardedVideoComplete("SkipLevel");

        Assert.Empty(_sdks.Adjust.Log.Lines);
    }

    [Fact]
    public void TheLinesOfARunAreAppendedToThoseOfEarlierRuns()
    {
        Tracker("tenjin").TrackSessionStart();
        // A second ServiceSdks over the same folder stands for the next run of the game.
        var nextRun = new ServiceSdks(_folder, "TENJINKEY", new LogFacility());
        new TenjinTracker(nextRun.Tenjin).TrackSessionStart();

        Assert.Equal(["""{"event":"connect"}""", """{"event":"connect"}"""], File.ReadAllLines(Path.Combine(_folder, "tenjin.jsonl")));
        // The file holds the lines of both runs, but the log in memory begins empty and holds only
        // its own.
        Assert.Single(nextRun.Tenjin.Log.Lines);
    }

    private ServiceEventLog LogOf(string service) => service switch
    {
        "adjust" => _sdks.Adjust.Log,
        "facebook" => _sdks.Facebook.Log,
        "firebase" => _sdks.Firebase.Log,
        "tenjin" => _sdks.Tenjin.Log,
        _ => _sdks.EngineAnalytics.Log,
    };
}
