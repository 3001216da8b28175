/*
 * Checks the process-wide service slots: reading an unset slot throws, setting a filled one
 * throws, and ProcessState.Reset empties the slots and replaces the shared Contexts. Both tests
 * call Reset first, so instances left by an earlier test cannot decide the result. The collection
 * attribute keeps the class from running in parallel with the other classes of that collection,
 * which matters because the state is static.
 */
using Brickfall.App.FrameServices;
using Brickfall.Core;
using Brickfall.Engine.Hosting;
using Brickfall.Engine.Logging;
using Brickfall.Engine.Platform;
using Brickfall.Engine.Platform.Device;
using Brickfall.Engine.Timing;
using Brickfall.Services.Consent;
using Brickfall.Services.Haptics;
using Brickfall.Services.Settings;
using Brickfall.Services.Tracking;

namespace Brickfall.Tests.App.FrameServices;

[Collection(ProcessWideStateCollection.Name)]
public sealed class ProcessStateTests : IDisposable
{
    /// <summary>
    /// xUnit creates and disposes the class once per test, even after a failed assertion, so the
    /// instances set below do not reach the next test.
    /// </summary>
    public void Dispose() => ProcessState.Reset();

    [Fact]
    public void AServiceInstanceIsSetOnceAndNeverReplaced()
    {
        ProcessState.Reset();
        var first = new TimeService(new EngineTimeProvider(new ManualClock(DateTime.UnixEpoch), new FrameTime()));
        var second = new TimeService(new EngineTimeProvider(new ManualClock(DateTime.UnixEpoch), new FrameTime()));

        // This read has to come before the first assignment, because it checks that an empty slot
        // throws instead of returning null.
        var unset = Assert.Throws<InvalidOperationException>(() => TimeService.Instance);
        TimeService.Instance = first;
        var replaced = Assert.Throws<InvalidOperationException>(() => TimeService.Instance = second);

        Assert.Contains("TimeService.Instance is not set", unset.Message);
        Assert.Contains("never replaced", replaced.Message);
        // A setter that overwrote the slot and then threw would pass the two message checks but
        // fail here.
        Assert.Same(first, TimeService.Instance);
    }

    [Fact]
    public void TheResetForgetsEveryInstanceAndTheSharedContexts()
    {
        ProcessState.Reset();
        using var runtime = new EngineRuntime(new HeadlessPlatformServices(new PlatformOptions(), new LogFacility()), new EngineOptions { ContentRoot = ContentLocator.Find()! });
        // Kept from before the second Reset so that the last assertion can compare the two objects
        // by reference.
        var contexts = Contexts.sharedInstance;
        TimeService.Instance = new TimeService(new EngineTimeProvider(runtime.Platform));
        // The three random services sit in separate slots, so each gets its own instance here and
        // its own check after the Reset.
        RandomService.App = new RandomService(1);
        RandomService.View = new RandomService(2);
        RandomService.Game = new RandomService(3);
        LocaleService.Instance = new LocaleService(new DeviceInfo(540, 960, "DE", "German"));
        TrackingService.Instance = new TrackingService([]);
        TapticFeedbackService.Instance = new TapticFeedbackService(runtime.Platform.Vibrator);
        SavegameService.Instance = new SavegameService(runtime.Platform.Preferences, runtime.Platform.Logging);

        ProcessState.Reset();

        Assert.Throws<InvalidOperationException>(() => TimeService.Instance);
        Assert.Throws<InvalidOperationException>(() => RandomService.App);
        Assert.Throws<InvalidOperationException>(() => RandomService.View);
        Assert.Throws<InvalidOperationException>(() => RandomService.Game);
        Assert.Throws<InvalidOperationException>(() => LocaleService.Instance);
        Assert.Throws<InvalidOperationException>(() => TrackingService.Instance);
        Assert.Throws<InvalidOperationException>(() => TapticFeedbackService.Instance);
        Assert.Throws<InvalidOperationException>(() => SavegameService.Instance);
        Assert.NotSame(contexts, Contexts.sharedInstance);
    }
}
