/*
 * Pins the order in which the aggregate event and cleanup systems of the contexts do their work.
 * The event tests register recorders as listeners, drain what the setup raised, make a batch of
 * changes and execute once; the recorders write callback names to a shared log, which is compared
 * as a whole. The cleanup tests fill the contexts, clean up once, and look at the order of removal
 * or at what remains. A component added to or moved within an aggregate may therefore require a
 * change to the expected lists.
 */
using System.Numerics;
using Brickfall.Ecs;
using Brickfall.Services.Haptics;
using Brickfall.Ui.Localisation;
using Brickfall.Ui.Modal;

namespace Brickfall.Tests.Ecs;

public sealed class AggregateOrderTests
{
    /// <summary>
    /// New for each test, as xUnit creates an instance per test, so entity counts and log lines
    /// start from nothing.
    /// </summary>
    private readonly Contexts _contexts = new();
    private readonly EventLog _log = new();

    [Fact]
    public void GameEventSystemsTellTheirListenersInTheFixedOrder()
    {
        var systems = new GameEventSystems(_contexts);
        var recorder = new GameEventRecorder(_log);
        var game = _contexts.game;
        // Carries the listeners that hear of a change on any entity; it has none of the watched
        // components itself.
        var listeners = game.CreateEntity();
        listeners.AddAnyBallCountListener(recorder);
        listeners.AddAnyBallCountDisplayListener(recorder);
        listeners.AddAnyCurrentLevelListener(recorder);
        listeners.AddAnyCurrentLevelRemovedListener(recorder);
        listeners.AddAnyHitCountListener(recorder);
        listeners.AddAnyLevelCompleteListener(recorder);
        listeners.AddAnyLevelCompleteRemovedListener(recorder);
        listeners.AddAnyLevelFailedListener(recorder);
        listeners.AddAnyLevelFailedRemovedListener(recorder);
        listeners.AddAnyLevelProgressListener(recorder);
        listeners.AddAnyStartLevelListener(recorder);
        listeners.AddAnyTargetListener(recorder);
        listeners.AddAnyShowHintListener(recorder);
        listeners.AddAnyShowHintRemovedListener(recorder);
        // Its listeners hear only of this entity's own changes: OnShowHint is expected once,
        // although another entity gains and loses the hint too.
        var subject = game.CreateEntity();
        subject.AddLevelListener(recorder);
        subject.AddPosition3Listener(recorder);
        subject.AddShowHintListener(recorder);
        subject.AddTopModalListener(recorder);
        subject.AddGameDestroyedListener(recorder);
        // Kept apart from the subject because one entity can't both gain and lose the top-modal
        // flag within the batch and have both reported.
        var leavingTop = game.CreateEntity();
        leavingTop.AddTopModalRemovedListener(recorder);
        // Must be set before the first Execute, so that only the loss falls into the measured
        // batch.
        leavingTop.isTopModal = true;
        // Drains the changes made by the setup; clearing the log afterwards leaves just the lines
        // of the second Execute to compare.
        systems.Execute();
        _log.Lines.Clear();

        game.SetBallCount(3);
        game.SetBallCountDisplay(3);
        game.SetCurrentLevel(1);
        // A second entity supplies the removal. It no longer has the component when the systems
        // execute, so it adds OnAnyCurrentLevelRemoved but no second OnAnyCurrentLevel.
        GainAndLose(game, entity => entity.AddCurrentLevel(0), entity => entity.RemoveCurrentLevel());
        game.SetHitCount(2);
        game.isLevelComplete = true;
        GainAndLose(game, entity => entity.isLevelComplete = true, entity => entity.isLevelComplete = false);
        game.isLevelFailed = true;
        GainAndLose(game, entity => entity.isLevelFailed = true, entity => entity.isLevelFailed = false);
        game.SetLevelProgress(0.5f);
        game.SetStartLevel(1, false);
        game.SetTarget(1f, Vector3.Zero);
        GainAndLose(game, entity => entity.isShowHint = true, entity => entity.isShowHint = false);
        // Set after the level-complete flag, yet OnLevel is expected before OnAnyLevelComplete:
        // the order comes from the systems and not from the order of the changes.
        subject.isLevel = true;
        subject.AddPosition3(Vector3.One);
        // One change, two lines: OnShowHint for the subject's own listener and, later,
        // OnAnyShowHint for the listener on the other entity.
        subject.isShowHint = true;
        subject.isTopModal = true;
        leavingTop.isTopModal = false;
        subject.isDestroyed = true;
        systems.Execute();

        // Twenty listeners and twenty names: each callback fires exactly once, so a missing or
        // repeated one fails just as a swapped one does.
        Assert.Equal(
            new[]
            {
                "OnAnyBallCount", "OnAnyBallCountDisplay", "OnAnyCurrentLevel", "OnAnyCurrentLevelRemoved", "OnAnyHitCount",
                "OnLevel", "OnAnyLevelComplete", "OnAnyLevelCompleteRemoved", "OnAnyLevelFailed", "OnAnyLevelFailedRemoved",
                "OnAnyLevelProgress", "OnPosition3", "OnShowHint", "OnAnyStartLevel", "OnAnyTarget", "OnTopModal",
                "OnTopModalRemoved", "OnAnyShowHintRemoved", "OnAnyShowHint", "OnDestroyed",
            },
            _log.Lines);
    }

    [Fact]
    public void AppEventSystemsTellTheirListenersInTheFixedOrder()
    {
        var systems = new AppEventSystems(_contexts);
        var recorder = new AppEventRecorder(_log);
        var app = _contexts.app;
        // Holds the eighteen listeners for changes on any entity; the subject below holds the
        // nineteenth, for its own destruction.
        var listeners = app.CreateEntity();
        listeners.AddAnyAppPausedListener(recorder);
        listeners.AddAnyAppPausedRemovedListener(recorder);
        listeners.AddAnyAsyncLoadingListener(recorder);
        listeners.AddAnyAsyncLoadingRemovedListener(recorder);
        listeners.AddAnyContinueWithGdprConsentListener(recorder);
        listeners.AddAnyGameInitializedListener(recorder);
        listeners.AddAnyGameReadyListener(recorder);
        listeners.AddAnyLocalizationListener(recorder);
        listeners.AddAnyModalStackListener(recorder);
        listeners.AddAnyProgressListener(recorder);
        listeners.AddAnyRewardedVideoAvailableListener(recorder);
        listeners.AddAnyRewardedVideoAvailableRemovedListener(recorder);
        listeners.AddAnySafeAreaListener(recorder);
        listeners.AddAnyVibrationEnabledListener(recorder);
        listeners.AddAnyVibrationEnabledRemovedListener(recorder);
        listeners.AddAnyAllScenesPreloadedListener(recorder);
        listeners.AddAnyAllServicesInitializedListener(recorder);
        listeners.AddAnyAppInitializedListener(recorder);
        var subject = app.CreateEntity();
        subject.AddAppDestroyedListener(recorder);
        systems.Execute();
        _log.Lines.Clear();

        // This flag stays on, which gives OnAnyAppPaused; the entity on the next line gives only
        // the removal. The other flags with a removal callback are handled in the same pair.
        app.isAppPaused = true;
        GainAndLose(app, entity => entity.isAppPaused = true, entity => entity.isAppPaused = false);
        app.isAsyncLoading = true;
        GainAndLose(app, entity => entity.isAsyncLoading = true, entity => entity.isAsyncLoading = false);
        app.SetContinueWithGdprConsent(true);
        app.isGameInitialized = true;
        app.isGameReady = true;
        // The recorder writes only the callback's name, so the contents of the values passed here
        // don't affect the comparison.
        app.SetLocalization(new Localization("", null));
        // The modal stack and the progress go on entities of their own, and the listeners on the
        // other entity still hear of them.
        app.CreateEntity().AddModalStack(ModalCategory.Screen, new List<GameEntity>());
        app.CreateEntity().AddProgress(1f);
        app.isRewardedVideoAvailable = true;
        GainAndLose(app, entity => entity.isRewardedVideoAvailable = true, entity => entity.isRewardedVideoAvailable = false);
        app.SetSafeArea(0, 0, 0, 0);
        app.isVibrationEnabled = true;
        GainAndLose(app, entity => entity.isVibrationEnabled = true, entity => entity.isVibrationEnabled = false);
        app.areAllScenesPreloaded = true;
        app.areAllServicesInitialized = true;
        app.isAppInitialized = true;
        subject.isDestroyed = true;
        systems.Execute();

        // The three entries about preloading, services and app initialisation come near the end,
        // so this order isn't alphabetical and can't be tidied by sorting.
        Assert.Equal(
            new[]
            {
                "OnAnyAppPaused", "OnAnyAppPausedRemoved", "OnAnyAsyncLoading", "OnAnyAsyncLoadingRemoved",
                "OnAnyContinueWithGdprConsent", "OnAnyGameInitialized", "OnAnyGameReady", "OnAnyLocalization",
                "OnAnyModalStack", "OnAnyProgress", "OnAnyRewardedVideoAvailable", "OnAnyRewardedVideoAvailableRemoved",
                "OnAnySafeArea", "OnAnyVibrationEnabled", "OnAnyVibrationEnabledRemoved", "OnAnyAllScenesPreloaded",
                "OnAnyAllServicesInitialized", "OnAnyAppInitialized", "OnDestroyed",
            },
            _log.Lines);
    }

    [Fact]
    public void AppCleanupSystemsDestroyTheirEntitiesInTheFixedOrder()
    {
        var systems = new AppCleanupSystems(_contexts);
        var app = _contexts.app;
        foreach (var (name, matcher) in new[]
        {
            ("FirebaseMessagingMessage", AppMatcher.FirebaseMessagingMessage),
            ("Destroyed", AppMatcher.Destroyed),
            ("TapticImpactFeedback", AppMatcher.TapticImpactFeedback),
            ("TapticNotificationFeedback", AppMatcher.TapticNotificationFeedback),
            ("TapticSelectionFeedback", AppMatcher.TapticSelectionFeedback),
        })
        {
            // The group reports an entity as it loses the matched component, which here happens
            // during cleanup, so the log shows the order in which the systems ran.
            app.GetGroup(matcher).OnEntityRemoved += (_, _, _, _) => _log.Write(name);
        }
        // Created in exactly the reverse of the expected order, so cleaning up in order of
        // creation would fail.
        app.CreateEntity().isTapticSelectionFeedback = true;
        app.CreateEntity().AddTapticNotificationFeedback(NotificationFeedback.Success);
        app.CreateEntity().AddTapticImpactFeedback(ImpactFeedback.Heavy);
        app.CreateEntity().isDestroyed = true;
        app.CreateEntity().AddFirebaseMessagingMessage(new Brickfall.Services.Sdk.PushMessage());

        systems.Cleanup();

        Assert.Equal(
            new[] { "FirebaseMessagingMessage", "Destroyed", "TapticImpactFeedback", "TapticNotificationFeedback", "TapticSelectionFeedback" },
            _log.Lines);
        // With no entity left, the cleanup has destroyed them and not merely taken their
        // components off.
        Assert.Equal(0, app.count);
    }

    [Fact]
    public void EachContextCleansUpTheComponentsDeclaredForIt()
    {
        _contexts.game.CreateEntity().isDestroyed = true;
        _contexts.game.SetStartLevel(0, false);
        _contexts.audio.CreateEntity().AddAudio(new Brickfall.Engine.Audio.AudioClip("Click", 44100, 1, 4410), new Brickfall.Engine.Audio.AudioSource());
        _contexts.audio.isBeatPattern = true;
        _contexts.audio.isDownBeat = true;
        _contexts.audio.isOffBeat = true;
        _contexts.audio.isOnBeat = true;
        _contexts.audio.isUpBeat = true;
        // Muted is a lasting setting and not a one-frame signal like the beats, so its entity must
        // outlive the cleanup.
        _contexts.audio.isMuted = true;
        _contexts.gameState.isStartRound = true;

        new GameCleanupSystems(_contexts).Cleanup();
        new AudioCleanupSystems(_contexts).Cleanup();
        new GameStateCleanupSystems(_contexts).Cleanup();

        Assert.Equal(0, _contexts.game.count);
        // Assert.Single fails if any of the six other audio entities survives, and Assert.Same
        // then checks that the one left is the muted one.
        Assert.Same(_contexts.audio.mutedEntity, Assert.Single(_contexts.audio.GetEntities()));
        Assert.Equal(0, _contexts.gameState.count);
    }

    /// <summary>
    /// Makes a new entity that gains a component and loses it again before the systems execute, so
    /// that only the removal is left to report. Both actions must touch the same component. The
    /// entity stays in the context without it.
    /// </summary>
    private static void GainAndLose<TEntity>(Context<TEntity> context, Action<TEntity> gain, Action<TEntity> lose)
        where TEntity : Entity
    {
        var entity = context.CreateEntity();
        gain(entity);
        lose(entity);
    }
}
