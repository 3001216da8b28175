using Brickfall.Ads;
using Brickfall.Ads.Sdk;
using Brickfall.Core;
using Brickfall.Development.Debugging;
using Brickfall.Game.Controller;
using Brickfall.Services.Consent;
using Brickfall.Services.Haptics;
using Brickfall.Services.Sdk;
using Brickfall.Services.Settings;
using Brickfall.Services.Tracking;

namespace Brickfall.App.FrameServices;

/// <summary>
/// The owner of the process-wide objects of a run: the shared contexts, the services' instances and the live game
/// controller. Everything else a run holds, its random generator among it, belongs to its engine runtime.
/// </summary>
public static class ProcessState
{
    /// <summary>Forgets every process-wide object, so that the next run in this process starts fresh. The game's host calls it at the end of every run.</summary>
    public static void Reset()
    {
        TimeService.ResetInstance();
        RandomService.ResetInstance();
        LocaleService.ResetInstance();
        TrackingService.ResetInstance();
        TapticFeedbackService.ResetInstance();
        ServiceSdks.ResetInstance();
        AdMediationSdk.ResetInstance();
        AdService.ResetInstance();
        DebugOptions.ResetInstance();
        SavegameService.ResetInstance();
        GameControllerBehaviour.ResetInstance();
        Contexts.ResetSharedInstance();
    }
}
