/*
 * Checks when TrackingSystem tells the sinks about consent: only once the decision is settled and
 * all services are initialised, whichever comes first. Each test sets one condition, runs the
 * system to see that nothing is sent, then sets the other.
 */
using Brickfall.Services.Tracking;

namespace Brickfall.Tests.Services.Tracking;

public sealed class TrackingSystemTests
{
    private readonly Contexts _contexts = new();
    private readonly RecordingTracker _tracker = new();
    private readonly TrackingSystem _system;

    public TrackingSystemTests()
    {
        _system = new TrackingSystem(_contexts, new TrackingService([_tracker]));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheSinksHearTheSettledConsentOnceWhenEveryServiceIsReady(bool consent)
    {
        _contexts.app.SetContinueWithGdprConsent(consent);
        _system.Execute();
        Assert.Empty(_tracker.Calls);

        _contexts.app.areAllServicesInitialized = true;
        _system.Execute();
        // The second run with nothing changed must not repeat the call.
        _system.Execute();

        // A bool joined to a string reads "True" or "False", which matches the recorder's text.
        Assert.Equal(["tracker.SetGdprConsent(" + consent + ")"], _tracker.Calls);
    }

    [Fact]
    public void ServicesReadyBeforeConsentSettledWaitForTheDecision()
    {
        _contexts.app.areAllServicesInitialized = true;
        _system.Execute();
        Assert.Empty(_tracker.Calls);

        _contexts.app.SetContinueWithGdprConsent(true);
        _system.Execute();

        Assert.Equal(["tracker.SetGdprConsent(True)"], _tracker.Calls);
    }
}
