/*
 * Wires one run of the game together and then hands each frame to its systems.
 * AppControllerBehaviour constructs it in OnCreated, calls Initialize once when the scene starts
 * and Execute on later frames, and ties Pause, Resume and TearDown to the platform's lifecycle
 * events. The constructor fills the contexts first, then assigns the static service instances, and
 * builds AppSystems last, because that constructor reads several of those statics.
 * ProcessState.Reset clears the services and the shared contexts between runs.
 */
using Brickfall.Ads;
using Brickfall.Ads.Sdk;
using Brickfall.Core;
using Brickfall.Core.Config;
using Brickfall.Development.Debugging;
using Brickfall.Engine.Audio;
using Brickfall.Engine.Hosting;
using Brickfall.Game;
using Brickfall.Services.Config;
using Brickfall.Services.Consent;
using Brickfall.Services.Haptics;
using Brickfall.Services.Sdk;
using Brickfall.Services.Settings;
using Brickfall.Services.Trackers;
using Brickfall.Services.Tracking;
using Brickfall.Ui.Themes;
using Brickfall.Ui.Views;

namespace Brickfall.App.Bootstrap;

/// <summary>
/// The application: stores the configuration and scene objects in the contexts, creates the process-wide
/// services in their fixed order and builds <see cref="AppSystems"/>, which it then drives.
/// </summary>
public sealed class AppController
{
    private readonly Contexts _contexts;
    private readonly AppSystems _appSystems;

    public AppController(
        Contexts contexts,
        ISceneConfig sceneConfig,
        IAppConfig appConfig,
        IGameConfig gameConfig,
        IViewConfig viewConfig,
        IReadOnlyList<IThemeConfig> themeConfigs,
        IServiceConfig serviceConfig,
        MainCameraView mainCamera,
        IView appCanvas,
        AudioSource appAudioSource,
        AudioSource gameAudioSource,
        Thread mainThread,
        int appSeed,
        int viewSeed,
        ITimeProvider timeProvider,
        AdNetworkFill adFill,
        EngineRuntime engine,
        SdkCompletion? serviceCompletion = null)
    {
        _contexts = contexts;
        var platform = engine.Platform;

        contexts.config.SetSceneConfig(sceneConfig);
        contexts.config.SetAppConfig(appConfig);
        contexts.config.SetGameConfig(gameConfig);
        contexts.config.SetViewConfig(viewConfig);
        // Each theme gets an app entity of its own, unlike the single configuration values around
        // it, so several themes exist side by side, told apart by id; AppControllerBehaviour has
        // already had ConfigurationCheck refuse duplicate ids.
        foreach (var theme in themeConfigs)
            contexts.app.CreateEntity().AddTheme(theme.Id, theme);
        contexts.config.SetServiceConfig(serviceConfig);
        contexts.app.SetMainCamera(mainCamera);

        var canvas = contexts.game.CreateEntity();
        canvas.isAppCanvas = true;
        canvas.AddView(appCanvas);

        contexts.audio.SetAppAudioSource(appAudioSource);
        contexts.audio.SetGameAudioSource(gameAudioSource);

        // The instance must exist before the GDPR check below, which goes through it. That check
        // raises the flag but does not clear it.
        LocaleService.Instance = new LocaleService(platform.Device);
        if (LocaleService.Instance.IsUserAffectedByGdpr(platform.Preferences))
            contexts.app.isUserAffectedByGdpr = true;

        // AppControllerBehaviour draws both seeds from SeedDraws, after the one for engine.Random,
        // so a fixed launch seed repeats them all. With two generators, draws on View do not shift
        // the App sequence.
        RandomService.App = new RandomService(appSeed);
        RandomService.View = new RandomService(viewSeed);
        TimeService.Instance = new TimeService(timeProvider);
        SavegameService.Instance = new SavegameService(platform.Preferences, platform.Logging);

        // The trackers below take their SDK objects from this local, and AppSystems later reads
        // the same object through ServiceSdks.Instance.
        var sdks = new ServiceSdks(ServiceSdks.FolderIn(platform.DataFolder), serviceConfig.TenjinApiKey, platform.Logging, serviceCompletion);
        ServiceSdks.Instance = sdks;
        ITracker[] trackers =
        [
            new DebugTracker(platform.Logging),
            new TenjinTracker(sdks.Tenjin),
            new AdjustTracker(serviceConfig, sdks.Adjust),
            new FacebookTracker(contexts, sdks.Facebook),
            new FirebaseTracker(contexts, sdks.Firebase),
            new EngineAnalyticsTracker(contexts, sdks.EngineAnalytics),
        ];
        TrackingService.Instance = new TrackingService(trackers);

        TapticFeedbackService.Instance = new TapticFeedbackService(platform.Vibrator);

        // The SDK, the provider and the ad service share this scheduler. It ignores the time
        // scale, so their delays keep running while game time is slowed or stopped.
        var scheduler = new TweenRealTimeScheduler(engine.Tweens);
        AdMediationSdk.Instance = new AdMediationSdk(scheduler, platform.Dispatcher)
        {
            Fill = adFill,
            Screen = new SimulatedAdvertScreen(appCanvas.SceneObject, engine.Templates, platform.Logging),
        };
        var adProvider = new MaxAdProvider(contexts, AdMediationSdk.Instance, scheduler, TrackingService.Instance, platform.Logging);
        AdService.Instance = new AdService(contexts, adProvider, scheduler, platform.Logging);
        var mediationDebugger = new MediationDebugger(AdMediationSdk.Instance, MaxConfigExtension.RewardedAdUnitId(serviceConfig));
        DebugOptions.Current = new DebugOptions(contexts, platform.Preferences, platform.Logging, mediationDebugger);

        // Takes one draw from RandomService.App to seed RandomService.Game, so App must be
        // assigned first, and an extra draw from App before this line would change the Game
        // sequence for the same launch seed.
        GameServices.Initialize(contexts);
        _appSystems = new AppSystems(contexts, mainThread, engine);
    }

    public void Initialize() => _appSystems.Initialize();

    /// <summary>One frame pass: execute, then clean up.</summary>
    public void Execute()
    {
        _appSystems.Execute();
        _appSystems.Cleanup();
    }

    /// <summary>
    /// Sets only a flag, which systems see in a frame pass; AppControllerBehaviour therefore runs
    /// Execute straight after it once the systems are initialised, while Resume waits for the next
    /// regular pass.
    /// </summary>
    public void Pause() => _contexts.app.isAppPaused = true;

    public void Resume() => _contexts.app.isAppPaused = false;

    public void TearDown() => _appSystems.TearDown();
}
