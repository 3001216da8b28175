/*
 * Tests how event systems carry component changes to listeners. Listeners are stored as components
 * on entities, and a change is only noted when it happens; the callbacks come when Execute runs.
 * Each test therefore creates its system first, then makes the change, then executes and compares
 * the lines in the shared EventLog. "Any" listeners hear about changes on other entities too,
 * while the rest hear only about the entity that carries them.
 */
using System.Numerics;
using Brickfall.Ecs;

namespace Brickfall.Tests.Ecs;

public sealed class EventSystemTests
{
    private readonly Contexts _contexts = new();
    private readonly EventLog _log = new();

    [Fact]
    public void ListenersAreToldInTheOrderTheyWereAdded()
    {
        var system = new AnyScoreEventSystem(_contexts);
        var listenerEntity = _contexts.gameState.CreateEntity();
        listenerEntity.AddAnyScoreListener(new Listener(_log, "first"));
        // The second add appends to the list already on this entity, and that list order is the
        // order of the calls.
        listenerEntity.AddAnyScoreListener(new Listener(_log, "second"));

        _contexts.gameState.SetScore(4);
        system.Execute();

        Assert.Equal(new[] { "first score 4", "second score 4" }, _log.Lines);
    }

    [Fact]
    public void ReplacingWithEqualValuesTellsAddedListenersAgain()
    {
        var system = new AnyScoreEventSystem(_contexts);
        _contexts.gameState.CreateEntity().AddAnyScoreListener(new Listener(_log, "l"));
        _contexts.gameState.SetScore(4);
        system.Execute();

        // The value stays 4, yet a replace counts as a change, so the second pass delivers again.
        // Flags differ: setting one to the value it has raises nothing.
        _contexts.gameState.ReplaceScore(4);
        system.Execute();

        Assert.Equal(new[] { "l score 4", "l score 4" }, _log.Lines);
    }

    [Fact]
    public void ReplaceOnAnEntityWithoutTheComponentTellsAddedListeners()
    {
        var system = new AnyStartLevelEventSystem(_contexts);
        _contexts.game.CreateEntity().AddAnyStartLevelListener(new Listener(_log, "l"));

        // The entity has no StartLevel yet, so this replace acts as an add and must still reach
        // listeners for added components.
        _contexts.game.CreateEntity().ReplaceStartLevel(3, true);
        system.Execute();

        Assert.Equal(new[] { "l start 3 True" }, _log.Lines);
    }

    [Fact]
    public void SeveralReplacesBeforeThePassAreDeliveredOnceWithTheLastValues()
    {
        var system = new AnySafeAreaEventSystem(_contexts);
        _contexts.app.CreateEntity().AddAnySafeAreaListener(new Listener(_log, "l"));

        _contexts.app.SetSafeArea(1, 2, 3, 4);
        // The changed entity is delivered once per pass and its values are read at delivery, so 1,
        // 2, 3, 4 is overwritten before any listener could see it.
        _contexts.app.ReplaceSafeArea(10, 20, 30, 40);
        system.Execute();

        Assert.Equal(new[] { "l safe area 10 20 30 40" }, _log.Lines);
    }

    [Fact]
    public void AFlagGainedAndLostBeforeThePassIsToldOnlyToRemovedListeners()
    {
        var added = new AnyPauseEventSystem(_contexts);
        var removed = new AnyPauseRemovedEventSystem(_contexts);
        var listenerEntity = _contexts.gameState.CreateEntity();
        listenerEntity.AddAnyPauseListener(new Listener(_log, "l"));
        listenerEntity.AddAnyPauseRemovedListener(new Listener(_log, "l"));
        var paused = _contexts.gameState.CreateEntity();

        // Both changes happen before either system runs. At delivery the flag is off, so the added
        // system has nothing true to report and stays silent, while the removed system reports the
        // final state.
        paused.isPause = true;
        paused.isPause = false;
        added.Execute();
        removed.Execute();

        Assert.Equal(new[] { "l pause removed" }, _log.Lines);
    }

    [Fact]
    public void AReplaceIsNotToldToRemovedListeners()
    {
        var removed = new AnyCurrentLevelRemovedEventSystem(_contexts);
        _contexts.game.CreateEntity().AddAnyCurrentLevelRemovedListener(new Listener(_log, "l"));
        _contexts.game.SetCurrentLevel(1);

        // A replace swaps the value from 1 to 2 without the component ever counting as removed, so
        // the log must stay empty.
        _contexts.game.ReplaceCurrentLevel(2);
        removed.Execute();

        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void DestroyingAnEntityTellsAnyEntityRemovedListenersWithTheDestroyedEntity()
    {
        var removed = new AnyPauseRemovedEventSystem(_contexts);
        var listener = new Listener(_log, "l");
        _contexts.gameState.CreateEntity().AddAnyPauseRemovedListener(listener);
        _contexts.gameState.isPause = true;
        // Fetched before the destroy, because the context no longer finds a pause entity once it
        // is gone.
        var paused = _contexts.gameState.pauseEntity!;

        // Destroying the entity takes its Pause flag with it, which counts as a removal. The
        // listener sits on a different entity and so survives to be told. It receives an entity
        // that is already disabled, so a removed callback must not rely on the entity's
        // components.
        paused.Destroy();
        removed.Execute();

        Assert.Equal(new[] { "l pause removed" }, _log.Lines);
        Assert.Same(paused, listener.LastEntity);
        Assert.False(paused.isEnabled);
    }

    [Fact]
    public void DestroyingAnEntityDoesNotTellItsOwnRemovedListeners()
    {
        var removed = new TopModalRemovedEventSystem(_contexts);
        var modal = _contexts.game.CreateEntity();
        modal.AddTopModalRemovedListener(new Listener(_log, "own"));
        modal.isTopModal = true;
        var other = _contexts.game.CreateEntity();
        other.AddTopModalRemovedListener(new Listener(_log, "other"));
        other.isTopModal = true;

        // The destroy strips the listener component along with the flag, so nobody is left on this
        // entity to tell when the pass runs. The second entity loses only its flag and keeps its
        // listener, which proves that the system does deliver in the same pass.
        modal.Destroy();
        other.isTopModal = false;
        removed.Execute();

        Assert.Equal(new[] { "other top modal removed" }, _log.Lines);
    }

    [Fact]
    public void SelfListenersHearOnlyTheirOwnEntity()
    {
        var system = new Position3EventSystem(_contexts);
        var watched = _contexts.game.CreateEntity();
        watched.AddPosition3Listener(new Listener(_log, "watched"));
        var bystander = _contexts.game.CreateEntity();
        bystander.AddPosition3Listener(new Listener(_log, "bystander"));

        watched.AddPosition3(new Vector3(1, 2, 3));
        // This entity has a position but no listener, and the bystander has a listener but no
        // position. Only the watched entity has both, so one line is expected.
        _contexts.game.CreateEntity().AddPosition3(Vector3.One);
        system.Execute();

        Assert.Equal(new[] { "watched position <1, 2, 3>" }, _log.Lines);
    }

    [Fact]
    public void EveryChangedEntityIsToldToEveryListenerEntity()
    {
        var system = new AnyProgressEventSystem(_contexts);
        _contexts.app.CreateEntity().AddAnyProgressListener(new Listener(_log, "a"));
        _contexts.app.CreateEntity().AddAnyProgressListener(new Listener(_log, "b"));

        _contexts.app.CreateEntity().AddProgress(0.25f);
        _contexts.app.CreateEntity().AddProgress(0.75f);
        system.Execute();

        // Two changed entities and two listener entities give four calls. The lines are sorted
        // before the comparison because the test makes no demand on the order between entities.
        Assert.Equal(
            new[] { "a progress 0.25", "a progress 0.75", "b progress 0.25", "b progress 0.75" },
            _log.Lines.Order());
    }

    [Fact]
    public void ADeliveryWorksOnACopyOfTheListenerList()
    {
        var system = new AnyScoreEventSystem(_contexts);
        var listenerEntity = _contexts.gameState.CreateEntity();
        var late = new Listener(_log, "late");
        var removedDuringCall = new Listener(_log, "removed");
        var changer = new Listener(_log, "changer")
        {
            OnCall = () =>
            {
                // Runs in the middle of a delivery. The pass goes on with the copy it took
                // beforehand, so the late listener is not called yet and the removed one still is;
                // changing a list while it is being enumerated would otherwise throw.
                listenerEntity.AddAnyScoreListener(late);
                listenerEntity.RemoveAnyScoreListener(removedDuringCall);
            },
        };
        listenerEntity.AddAnyScoreListener(changer);
        listenerEntity.AddAnyScoreListener(removedDuringCall);

        _contexts.gameState.SetScore(1);
        system.Execute();
        Assert.Equal(new[] { "changer score 1", "removed score 1" }, _log.Lines);

        _log.Lines.Clear();
        // Switched off so that the second pass does not alter the list again. That pass then shows
        // the list as the first one left it: changer, then late.
        changer.OnCall = null;
        _contexts.gameState.ReplaceScore(2);
        system.Execute();
        Assert.Equal(new[] { "changer score 2", "late score 2" }, _log.Lines);
    }

    [Fact]
    public void AListenerEntityDestroyedDuringADeliveryIsSkippedWithoutFailing()
    {
        var system = new AnyScoreEventSystem(_contexts);
        var first = _contexts.gameState.CreateEntity();
        var second = _contexts.gameState.CreateEntity();
        // Each listener destroys the other's entity, so whichever is called first silences the
        // second. The test thus holds for either delivery order, and a single line proves that the
        // destroyed entity was skipped.
        first.AddAnyScoreListener(new Listener(_log, "first") { OnCall = () => DestroyIfEnabled(second) });
        second.AddAnyScoreListener(new Listener(_log, "second") { OnCall = () => DestroyIfEnabled(first) });

        _contexts.gameState.SetScore(1);
        system.Execute();

        Assert.Single(_log.Lines);
    }

    private static void DestroyIfEnabled(GameStateEntity entity)
    {
        // Guards against destroying an entity twice, should both callbacks run.
        if (entity.isEnabled)
        {
            entity.Destroy();
        }
    }

    /// <summary>
    /// One class takes all the callbacks these tests need and turns each into a line made of its
    /// name and the values, such as "l score 4". Entity and values arrive as the system passes
    /// them, so the lines show what was really delivered.
    /// </summary>
    private sealed class Listener :
        IAnyScoreListener, IAnyStartLevelListener, IAnySafeAreaListener, IAnyPauseListener, IAnyPauseRemovedListener,
        IAnyCurrentLevelRemovedListener, ITopModalRemovedListener, IPosition3Listener, IAnyProgressListener
    {
        private readonly EventLog _log;
        private readonly string _name;

        public Listener(EventLog log, string name)
        {
            _log = log;
            _name = name;
        }

        /// <summary>
        /// Optional action run inside the callback, used to change listeners or entities during a
        /// delivery. It can be set after construction, so a callback can refer to listeners created
        /// earlier and be turned off between passes.
        /// </summary>
        public Action? OnCall { get; set; }

        public Entity? LastEntity { get; private set; }

        public void OnAnyScore(GameStateEntity entity, int value) => Tell(entity, $"score {value}");

        public void OnAnyStartLevel(GameEntity entity, int value, bool isRestart) => Tell(entity, $"start {value} {isRestart}");

        public void OnAnySafeArea(AppEntity entity, int top, int bottom, int left, int right) =>
            Tell(entity, $"safe area {top} {bottom} {left} {right}");

        public void OnAnyPause(GameStateEntity entity) => Tell(entity, "pause");

        public void OnAnyPauseRemoved(GameStateEntity entity) => Tell(entity, "pause removed");

        public void OnAnyCurrentLevelRemoved(GameEntity entity) => Tell(entity, "current level removed");

        public void OnTopModalRemoved(GameEntity entity) => Tell(entity, "top modal removed");

        public void OnPosition3(GameEntity entity, Vector3 value) => Tell(entity, $"position {value}");

        public void OnAnyProgress(AppEntity entity, float value) => Tell(entity, $"progress {value}");

        private void Tell(Entity entity, string what)
        {
            // The entity and the line are recorded before the action runs, so the log shows this
            // call ahead of anything the action causes.
            LastEntity = entity;
            _log.Write(_name + " " + what);
            OnCall?.Invoke();
        }
    }
}
