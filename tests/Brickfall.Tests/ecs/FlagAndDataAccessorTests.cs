/*
 * Pins down what the entity accessors do to the components behind them. Flags are on or off and
 * can share one instance, while data components are replaced by fresh instances and recycled
 * through a pool. Listener components hold a list that grows and shrinks with each add and remove.
 * Where a change event matters, a collector counts the entities that raised one.
 */
using Brickfall.Ecs;

namespace Brickfall.Tests.Ecs;

public sealed class FlagAndDataAccessorTests
{
    private readonly Contexts _contexts = new();

    [Fact]
    public void SettingAFlagToTheValueItHasRaisesNoChange()
    {
        var entity = _contexts.game.CreateEntity();
        var collector = _contexts.game.CreateCollector(GameMatcher.Modal.AddedOrRemoved());

        entity.isModal = false;
        Assert.Equal(0, collector.count);

        entity.isModal = true;
        // Forgets the real change from off to on, so that a count above zero could only come from
        // the repeated set.
        collector.ClearCollectedEntities();
        entity.isModal = true;
        Assert.Equal(0, collector.count);
    }

    [Fact]
    public void AFlagUsesThePooledInstanceBeforeTheSharedOne()
    {
        var entity = _contexts.game.CreateEntity();
        entity.isModal = true;
        // Nothing has been pooled in these new contexts, so the flag falls back to the shared
        // instance.
        Assert.Same(GameEntity.modalComponent, entity.GetComponent(GameComponentsLookup.Modal));
        entity.isModal = false;

        var pooled = new ModalComponent();
        // Emptied first so that nothing left by turning the flag off can be taken in place of the
        // instance pushed next.
        entity.GetComponentPool(GameComponentsLookup.Modal).Clear();
        entity.GetComponentPool(GameComponentsLookup.Modal).Push(pooled);
        entity.isModal = true;

        Assert.Same(pooled, entity.GetComponent(GameComponentsLookup.Modal));
    }

    [Fact]
    public void ReplaceOnAnEntityWithoutTheComponentAddsIt()
    {
        var entity = _contexts.game.CreateEntity();

        entity.ReplaceTarget(0.5f, new System.Numerics.Vector3(1, 2, 3));

        Assert.True(entity.hasTarget);
        Assert.Equal(0.5f, entity.target.Force);
        Assert.Equal(new System.Numerics.Vector3(1, 2, 3), entity.target.ImpactPosition);
    }

    [Fact]
    public void AReplaceStoresAFreshInstanceAndPoolsThePreviousOne()
    {
        var entity = _contexts.game.CreateEntity();
        entity.AddTimer(2f);
        var first = entity.timer;

        entity.ReplaceTimer(1f);

        // The replace stores a different object and releases the first one to the pool. The next
        // timer added, even on another entity, reuses that object and overwrites its 2 with 5. A
        // component reference kept across a replace can therefore end up showing another entity's
        // data.
        Assert.NotSame(first, entity.timer);
        Assert.Equal(1f, entity.timer!.Value);
        var other = _contexts.game.CreateEntity();
        other.AddTimer(5f);
        Assert.Same(first, other.timer);
        Assert.Equal(5f, other.timer!.Value);
    }

    [Fact]
    public void AMissingDataComponentReadsAsNone()
    {
        var entity = _contexts.game.CreateEntity();

        Assert.False(entity.hasView);
        Assert.Null(entity.view);
    }

    [Fact]
    public void AddingAListenerAlwaysRaisesAChangeOnTheListenerEntity()
    {
        var entity = _contexts.gameState.CreateEntity();
        entity.AddAnyScoreListener(new ScoreLog());
        // Created after the first listener was added, so the count of 1 comes from the second add,
        // which only lengthens an existing list.
        var collector = _contexts.gameState.CreateCollector(GameStateMatcher.AnyScoreListener);

        entity.AddAnyScoreListener(new ScoreLog());

        Assert.Equal(1, collector.count);
        Assert.Equal(2, entity.anyScoreListener!.value.Count);
    }

    [Fact]
    public void RemovingTheLastListenerRemovesTheComponentUnlessAskedToKeepIt()
    {
        var entity = _contexts.gameState.CreateEntity();
        var first = new ScoreLog();
        var second = new ScoreLog();
        entity.AddAnyScoreListener(first);
        entity.AddAnyScoreListener(second);

        entity.RemoveAnyScoreListener(first);
        Assert.Same(second, Assert.Single(entity.anyScoreListener!.value));

        // Keeps the component with an empty list, so the later add fills it again. The final
        // remove uses the default and takes the component away with its last listener.
        entity.RemoveAnyScoreListener(second, removeComponentWhenEmpty: false);
        Assert.True(entity.hasAnyScoreListener);
        Assert.Empty(entity.anyScoreListener.value);

        entity.AddAnyScoreListener(first);
        entity.RemoveAnyScoreListener(first);
        Assert.False(entity.hasAnyScoreListener);
    }

    private sealed class ScoreLog : IAnyScoreListener
    {
        public void OnAnyScore(GameStateEntity entity, int value)
        {
        }
    }
}
