/*
 * Checks how SessionFeature turns the app flags for readiness, pause and showing an ad into
 * tracked session starts and ends. A test changes a flag on its own Contexts, runs Execute so that
 * the feature sees the change, and then compares the calls kept by the recording tracker and the
 * stored sessionStart. Time comes from a ManualClock that the tests move themselves, so session
 * lengths are exact.
 */
using Brickfall.App.FrameServices;
using Brickfall.Core;
using Brickfall.Engine.Timing;
using Brickfall.Services.Tracking;

namespace Brickfall.Tests.App.FrameServices;

public sealed class SessionFeatureTests
{
    private static readonly DateTime _launch = new(2025, 1, 1, 12, 0, 0, DateTimeKind.Utc);

    private readonly Contexts _contexts = new();
    private readonly ManualClock _clock = new(_launch);
    private readonly RecordingTracker _tracker = new();
    private readonly SessionFeature _sessions;

    public SessionFeatureTests()
    {
        var time = new TimeService(new EngineTimeProvider(_clock, new FrameTime()));
        _sessions = new SessionFeature(_contexts, time, new TrackingService([_tracker]));
    }

    [Fact]
    public void PausesAndResumesBeforeTheServicesAreReadyReportNothing()
    {
        // The second round adds a pause that follows a resume, so a session wrongly opened by the
        // resume would show up as a reported end.
        for (var i = 0; i < 2; i++)
        {
            Pause();
            Resume();
        }

        Assert.Empty(_tracker.Calls);
        Assert.False(_contexts.app.hasSessionStart);
    }

    [Fact]
    public void TheFirstSessionStartsWhenEveryServiceHasReportedReady()
    {
        // Moving the clock before the services are ready separates the session start, 12:00:04,
        // from the launch at 12:00:00.
        _clock.Advance(4);
        _contexts.app.areAllServicesInitialized = true;
        _sessions.Execute();

        Assert.Equal(["tracker.TrackSessionStart()"], _tracker.Calls);
        Assert.Equal(_launch.AddSeconds(4), _contexts.app.sessionStart.Value);
    }

    [Fact]
    public void APauseReportsTheWholeSecondsOfTheSessionAndAResumeStartsANewOne()
    {
        StartFirstSession();

        // The length is cut to whole seconds: 59.9 is reported as 59, and 5.5 further down as 5.
        // The 600 seconds spent paused count towards neither session.
        _clock.Advance(59.9);
        Pause();
        _clock.Advance(600);
        Resume();
        var resumedAt = _clock.UtcNow;
        _clock.Advance(5.5);
        Pause();

        Assert.Equal(
            ["tracker.TrackSessionStart()", "tracker.TrackSessionEnd(59)", "tracker.TrackSessionStart()", "tracker.TrackSessionEnd(5)"],
            _tracker.Calls);
        Assert.Equal(resumedAt, _contexts.app.sessionStart.Value);
    }

    [Fact]
    public void APauseAndResumeWhileAnAdIsShowingAreIgnoredAndTheSessionKeepsItsStart()
    {
        StartFirstSession();
        var start = _contexts.app.sessionStart.Value;

        _contexts.app.isShowingAd = true;
        // The 30 seconds under the ad stay in the session, so the final pause reports 30 + 12 =
        // 42. The ad flag is cleared before that pause, as it would otherwise be ignored too.
        _clock.Advance(30);
        Pause();
        Resume();
        _contexts.app.isShowingAd = false;
        _clock.Advance(12);
        Pause();

        Assert.Equal(["tracker.TrackSessionStart()", "tracker.TrackSessionEnd(42)"], _tracker.Calls);
        Assert.Equal(start, _contexts.app.sessionStart.Value);
    }

    [Fact]
    public void AWallClockSetBackDuringTheSessionReportsNoNegativeLength()
    {
        StartFirstSession();

        // The session began at the launch time, so the plain difference is now -3600 seconds, and
        // the reported length has to stop at 0.
        _clock.SetUtcNow(_launch.AddHours(-1));
        Pause();

        Assert.Equal("tracker.TrackSessionEnd(0)", _tracker.Calls[^1]);
    }

    /// <summary>
    /// The clock has not moved when the tests call this, so the session starts exactly at _launch.
    /// </summary>
    private void StartFirstSession()
    {
        _contexts.app.areAllServicesInitialized = true;
        _sessions.Execute();
    }

    private void Pause()
    {
        _contexts.app.isAppPaused = true;
        _sessions.Execute();
    }

    private void Resume()
    {
        _contexts.app.isAppPaused = false;
        _sessions.Execute();
    }
}
