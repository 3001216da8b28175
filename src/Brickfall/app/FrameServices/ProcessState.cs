using Brickfall.Ads;
using Brickfall.Ads.Sdk;
using Brickfall.Services.Consent;
using Brickfall.Services.Debugging;
using Brickfall.Services.Haptics;
using Brickfall.Services.Sdk;
using Brickfall.Services.Settings;
using Brickfall.Services.Tracking;

namespace Brickfall.App.FrameServices;

/// <summary>The process-wide objects of a run: the shared contexts and the services' instances.</summary>
public static class ProcessState
{
    /// <summary>Forgets the shared contexts and every service instance, so that the next run in this process starts fresh. Tests and the headless host only.</summary>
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
        Contexts.ResetSharedInstanceForTests();
    }
}
