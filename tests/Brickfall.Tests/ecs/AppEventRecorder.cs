/*
 * Stands in as listener for the App context's events and writes one line per callback to the log
 * it was given. AggregateOrderTests registers a single instance for all nineteen listener
 * components and reads the order of the callbacks from the log. Entities and values are ignored,
 * so the log tells which callback came when, but not with what data.
 */
using Brickfall.Ui.Localisation;
using Brickfall.Ui.Modal;

namespace Brickfall.Tests.Ecs;

/// <summary>Writes the name of every App callback it receives.</summary>
internal sealed class AppEventRecorder :
    IAnyAllScenesPreloadedListener,
    IAnyAllServicesInitializedListener,
    IAnyAppInitializedListener,
    IAnyAppPausedListener,
    IAnyAppPausedRemovedListener,
    IAnyAsyncLoadingListener,
    IAnyAsyncLoadingRemovedListener,
    IAnyContinueWithGdprConsentListener,
    IAnyGameInitializedListener,
    IAnyGameReadyListener,
    IAnyLocalizationListener,
    IAnyModalStackListener,
    IAnyProgressListener,
    IAnyRewardedVideoAvailableListener,
    IAnyRewardedVideoAvailableRemovedListener,
    IAnySafeAreaListener,
    IAnyVibrationEnabledListener,
    IAnyVibrationEnabledRemovedListener,
    IAppDestroyedListener
{
    /// <summary>
    /// Handed in by the test, which clears it after the setup and reads it at the end; a log of its
    /// own would leave the test nothing to compare.
    /// </summary>
    private readonly EventLog _log;

    public AppEventRecorder(EventLog log)
    {
        _log = log;
    }

    /// <summary>
    /// The line is the method's own name through nameof, so renaming a callback changes the log,
    /// while the expected strings in the test must be changed by hand.
    /// </summary>
    public void OnAnyAllScenesPreloaded(AppEntity entity) => _log.Write(nameof(OnAnyAllScenesPreloaded));

    public void OnAnyAllServicesInitialized(AppEntity entity) => _log.Write(nameof(OnAnyAllServicesInitialized));

    public void OnAnyAppInitialized(AppEntity entity) => _log.Write(nameof(OnAnyAppInitialized));

    public void OnAnyAppPaused(AppEntity entity) => _log.Write(nameof(OnAnyAppPaused));

    /// <summary>
    /// Gain and loss have callbacks of their own, and so separate lines, which lets the test place
    /// each in the order.
    /// </summary>
    public void OnAnyAppPausedRemoved(AppEntity entity) => _log.Write(nameof(OnAnyAppPausedRemoved));

    public void OnAnyAsyncLoading(AppEntity entity) => _log.Write(nameof(OnAnyAsyncLoading));

    public void OnAnyAsyncLoadingRemoved(AppEntity entity) => _log.Write(nameof(OnAnyAsyncLoadingRemoved));

    public void OnAnyContinueWithGdprConsent(AppEntity entity, bool value) => _log.Write(nameof(OnAnyContinueWithGdprConsent));

    public void OnAnyGameInitialized(AppEntity entity) => _log.Write(nameof(OnAnyGameInitialized));

    public void OnAnyGameReady(AppEntity entity) => _log.Write(nameof(OnAnyGameReady));

    public void OnAnyLocalization(AppEntity entity, Localization value) => _log.Write(nameof(OnAnyLocalization));

    /// <summary>
    /// The category and the list are dropped; a test that cares about them needs another listener.
    /// </summary>
    public void OnAnyModalStack(AppEntity entity, ModalCategory category, List<GameEntity> value) => _log.Write(nameof(OnAnyModalStack));

    public void OnAnyProgress(AppEntity entity, float value) => _log.Write(nameof(OnAnyProgress));

    public void OnAnyRewardedVideoAvailable(AppEntity entity) => _log.Write(nameof(OnAnyRewardedVideoAvailable));

    public void OnAnyRewardedVideoAvailableRemoved(AppEntity entity) => _log.Write(nameof(OnAnyRewardedVideoAvailableRemoved));

    public void OnAnySafeArea(AppEntity entity, int top, int bottom, int left, int right) => _log.Write(nameof(OnAnySafeArea));

    public void OnAnyVibrationEnabled(AppEntity entity) => _log.Write(nameof(OnAnyVibrationEnabled));

    public void OnAnyVibrationEnabledRemoved(AppEntity entity) => _log.Write(nameof(OnAnyVibrationEnabledRemoved));

    /// <summary>
    /// The interface method has no App in its name, unlike its listener component, so the expected
    /// line is OnDestroyed.
    /// </summary>
    public void OnDestroyed(AppEntity entity) => _log.Write(nameof(OnDestroyed));
}
