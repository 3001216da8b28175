/*
 * Runs the haptic feedback system one frame at a time against a recording vibrator and compares
 * the pulses that come out. Request turns a text such as "Impact:Heavy" into an entity with one
 * feedback component. Frame executes the system first and the cleanup after it, so the requests
 * exist while the system looks at them and are gone before the next frame. xUnit builds a new
 * instance for each case, so contexts, pulses and support checks start fresh.
 */
using Brickfall.Services.Haptics;

namespace Brickfall.Tests.Services.Haptics;

public sealed class TapticFeedbackSystemTests
{
    private readonly Contexts _contexts = new();
    private readonly CountingVibrator _vibrator = new();
    private readonly TapticFeedbackSystem _system;
    private readonly AppCleanupSystems _cleanup;

    public TapticFeedbackSystemTests()
    {
        // The real service sits between the system and the recording vibrator, so the expected
        // numbers are the milliseconds the service chose.
        _system = new TapticFeedbackSystem(_contexts, new TapticFeedbackService(_vibrator));
        _cleanup = new AppCleanupSystems(_contexts);
        _contexts.app.isVibrationEnabled = true;
    }

    /// <summary>
    /// Among impacts the heaviest wins in either order. A real notification outranks even a heavy
    /// impact, so "Impact:Heavy Notification:Error Impact:Medium" gives 20 and not 50, while a None
    /// notification gives way and leaves the 50. Selection adds no pulse.
    /// </summary>
    [Theory]
    [InlineData("Impact:Light", new long[] { 10 })]
    [InlineData("Impact:Medium", new long[] { 20 })]
    [InlineData("Impact:Heavy", new long[] { 50 })]
    [InlineData("Impact:Heavy Impact:Light", new long[] { 50 })]
    [InlineData("Impact:Light Impact:Medium", new long[] { 20 })]
    [InlineData("Notification:Success", new long[] { 20 })]
    [InlineData("Notification:Warning", new long[] { 20 })]
    [InlineData("Notification:Error", new long[] { 20 })]
    [InlineData("Notification:Success Impact:Heavy", new long[] { 20 })]
    [InlineData("Impact:Heavy Notification:Error Impact:Medium", new long[] { 20 })]
    [InlineData("Notification:None Impact:Heavy", new long[] { 50 })]
    [InlineData("Selection Impact:Light", new long[] { 10 })]
    [InlineData("Selection", new long[0])]
    [InlineData("Impact:None", new long[0])]
    [InlineData("Impact:None Selection", new long[0])]
    public void AFrameOfRequestsPlaysAtMostTheStrongestOne(string requests, long[] pulses)
    {
        foreach (var request in requests.Split(' '))
            Request(request);

        Frame();

        Assert.Equal(pulses, _vibrator.Pulses);
    }

    [Fact]
    public void EachFramePlaysItsOwnStrongestRequest()
    {
        Request("Impact:Heavy");
        Frame();
        Request("Impact:Light");
        Frame();
        // A frame without requests must add nothing, which shows that the earlier ones are not
        // replayed.
        Frame();

        Assert.Equal([50L, 10L], _vibrator.Pulses);
    }

    [Fact]
    public void WithVibrationOffNoRequestPlaysAndTheRequestsStillGoAtTheEndOfTheFrame()
    {
        _contexts.app.isVibrationEnabled = false;
        Request("Notification:Success");
        Request("Impact:Heavy");
        Request("Selection");

        Frame();
        // With vibration on again, a request that had outlived the first frame would play in the
        // second.
        _contexts.app.isVibrationEnabled = true;
        Frame();

        Assert.Empty(_vibrator.Pulses);
        // The entity left is the one holding the vibration flag; the three requests are gone.
        Assert.Equal(1, _contexts.app.count);
    }

    [Fact]
    public void ADeviceWithoutAVibratorIgnoresEveryRequestAndIsAskedAnewEachTime()
    {
        _vibrator.HasVibrator = false;

        Request("Notification:Success");
        Frame();
        Request("Impact:Heavy");
        Frame();
        Request("Selection");
        Frame();

        Assert.Empty(_vibrator.Pulses);
        // Three frames make three checks, the selection's included, so the answer is not
        // remembered between requests.
        Assert.Equal(3, _vibrator.SupportChecks);
    }

    private void Request(string request)
    {
        var entity = _contexts.app.CreateEntity();
        var parts = request.Split(':');
        switch (parts[0])
        {
            case "Impact":
                // Enum.Parse throws on an unknown name, so a misspelt row fails instead of passing
                // as silence.
                entity.AddTapticImpactFeedback(Enum.Parse<ImpactFeedback>(parts[1]));
                break;
            case "Notification":
                entity.AddTapticNotificationFeedback(Enum.Parse<NotificationFeedback>(parts[1]));
                break;
            case "Selection":
                entity.isTapticSelectionFeedback = true;
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(request), request, "Unknown request.");
        }
    }

    private void Frame()
    {
        _system.Execute();
        _cleanup.Cleanup();
    }
}
