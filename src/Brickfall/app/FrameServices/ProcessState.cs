using Brickfall.Ads;
using Brickfall.Ads.Sdk;
using Brickfall.App.Bootstrap;
using Brickfall.Services.Consent;
using Brickfall.Services.Debugging;
using Brickfall.Services.Haptics;
using Brickfall.Services.Sdk;
using Brickfall.Services.Settings;
using Brickfall.Services.Tracking;
using Brickfall.Game.Controller;

namespace Brickfall.App.FrameServices;

/// <summary>
/// The owner of the process-wide objects of a run: the shared contexts, the services' instances, the live game
/// controller and the engine-side random generator. Everything else a run holds belongs to its engine runtime.
/// </summary>
public static class ProcessState
{
    /// <summary>Forgets every process-wide object, so that the next run in this process starts fresh. Tests, the headless host and the phases of a window's tour only.</summary>
    public static void ResetForTests()
    {
        TimeService.ResetForTests();
        RandomService.ResetForTests();
        LocaleService.ResetForTests();
        TrackingService.ResetForTests();
        TapticFeedbackService.ResetForTests();
        ServiceSdks.ResetForTests();
        AdMediationSdk.ResetForTests();
        AdService.ResetForTests();
        DebugOptions.ResetForTests();
        SavegameService.ResetForTests();
        GameControllerBehaviour.ResetForTests();
        GlobalRandom.ResetForTests();
        Contexts.ResetSharedInstanceForTests();
    }
}
