/*
 * Lists the systems that make up one frame, in the order in which they run. The constructor takes
 * services from static Instance properties, so AppController assigns those before it builds this
 * object, and afterwards forwards Initialize, Execute, Cleanup and TearDown to it. Two empty
 * features are stored in the app context as well as in the list, so systems added to them later
 * run at that place in the frame. Moving an Add call therefore changes which results of the same
 * pass a system can see.
 */
using Brickfall.App.FrameServices;
using Brickfall.App.Scenes;
using Brickfall.App.Startup;
using Brickfall.Audio.Playback;
using Brickfall.Core;
using Brickfall.Ecs;
using Brickfall.Engine.Hosting;
using Brickfall.Engine.Platform;
using Brickfall.Services.Consent;
using Brickfall.Services.Haptics;
using Brickfall.Services.Sdk;
using Brickfall.Services.Settings;
using Brickfall.Services.Trackers;
using Brickfall.Services.Tracking;
using Brickfall.Ui.Accessibility;
using Brickfall.Ui.Localisation;
using Brickfall.Ui.Modal;
using Brickfall.Ui.SafeArea;
using Brickfall.Ui.Themes;
using Brickfall.Ui.Views;

namespace Brickfall.App.Bootstrap;

/// <summary>
/// The application's frame: every system in its fixed order, with the two barriers into which the game scene
/// appends its own lists. Built once at start-up; constructing it constructs every system and its collectors.
/// </summary>
public sealed class AppSystems : Feature
{
    public AppSystems(Contexts contexts, Thread mainThread, EngineRuntime engine)
        : base("AppSystems")
    {
        var platform = engine.Platform;

        Add(new InitializeGameControllerSystem(contexts));
        Add(new LoggingSystem(platform.Logging, platform.LogSink));
        Add(new LocalizationSystems(contexts, platform.Preferences, platform.Device.SystemLanguage, engine.Resources, platform.Logging));
        Add(new ThemeUserDataSystem(contexts, platform.Preferences, platform.Logging));
        Add(new AppRatingUserDataSystem(contexts, platform.Preferences));
        Add(new VibrationUserDataSystem(contexts, platform.Preferences));
        Add(new TextSizeUserDataSystem(contexts, platform.Preferences, platform.Logging));
        Add(new ReduceMotionUserDataSystem(contexts, platform.Preferences));
        Add(new ColorBlindPaletteUserDataSystem(contexts, platform.Preferences));
        Add(new AccessibilitySystem(contexts, engine));
        Add(new UndoSystem(contexts, platform.Input, platform.FrameTime));
        Add(new GdprFeature(contexts, platform.Preferences, platform.Logging));
        Add(new AsyncLoadingSystem(contexts));
        // These are the objects AppController gave to the trackers, so the start-up systems below
        // and the trackers work on the same Adjust, Facebook and Firebase instances.
        var sdks = ServiceSdks.Instance;
        Add(new InitAdjustSystem(contexts, sdks.Adjust, platform.Logging));
        Add(new InitFacebookSystem(contexts, sdks.Facebook));
        Add(new InitFirebaseSystem(contexts, sdks.Firebase, platform.Logging));
        Add(new TrackingSystem(contexts, TrackingService.Instance));
        Add(new SessionFeature(contexts, TimeService.Instance, TrackingService.Instance));
        // DispatcherFor tests the thread that is running this constructor. The chosen dispatcher
        // is published at Initialize and emptied in each Execute, so work queued by other threads
        // runs at this point, ahead of the service timeout and all-services systems that follow in
        // the list.
        Add(new QueueOnMainThreadSystem(contexts, DispatcherFor(platform, mainThread)));
        Add(new ServiceStartTimeoutSystem(contexts, TimeService.Instance, platform.Logging));
        Add(new AllServicesInitializedSystem(contexts));
        Add(new SceneFeature(contexts, engine.Scenes));
        Add(new AppInitializedSystem(contexts));
        Add(new StartupWatchdogSystem(contexts, TimeService.Instance, platform.Lifecycle, platform.Logging));
        Add(new SafeAreaSystem(contexts, platform.Device));

        // Left empty here and reached through the app context. It sits ahead of view creation and
        // the event systems, so state changed by systems appended to it is in place when those run
        // in the same pass.
        var viewBarrier = new Feature("ViewBarrier");
        contexts.app.SetAppSystemsViewBarrier(viewBarrier);
        Add(viewBarrier);

        Add(new ModalSystems(contexts));
        Add(new AddViewFromResourcesSystem(contexts, new Assets(engine), platform.Logging));
        Add(new AppEventSystems(contexts));
        Add(new ConfigEventSystems(contexts));
        Add(new GameEventSystems(contexts));
        Add(new AudioEventSystems(contexts));
        Add(new AudioSystems(contexts, platform.Preferences));
        Add(new TapticFeedbackSystem(contexts, TapticFeedbackService.Instance));
        Add(new AppCleanupSystems(contexts));
        Add(new GameCleanupSystems(contexts));
        Add(new AudioCleanupSystems(contexts));

        // Added last, so systems appended to it execute after the event, audio and haptic systems
        // of the same pass.
        var afterEventsBarrier = new Feature("AfterEventsBarrier");
        contexts.app.SetAppSystemsAfterEventsBarrier(afterEventsBarrier);
        Add(afterEventsBarrier);
    }

    // The platform's queue is the process's one way onto the main thread, as long as it was made on the main thread.
    private static MainThreadDispatcher DispatcherFor(PlatformServices platform, Thread mainThread) =>
        platform.Dispatcher.IsMainThread ? platform.Dispatcher
            : new MainThreadDispatcher(mainThread);
}
