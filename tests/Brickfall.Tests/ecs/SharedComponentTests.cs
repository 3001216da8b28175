/*
 * Covers the Destroyed component, which the app and game contexts share: one component type, a
 * separate index in each context's table, and one interface to set it through. The last test runs
 * the event systems and then the cleanup systems, as one frame does, to fix the order in which
 * listeners hear of the flag and the entity goes.
 */
using Brickfall.Ecs;

namespace Brickfall.Tests.Ecs;

public sealed class SharedComponentTests
{
    private readonly Contexts _contexts = new();

    [Fact]
    public void DestroyedIsOneTypeWithAnIndexInEachOfItsContexts()
    {
        Assert.Equal(36, AppComponentsLookup.Destroyed);
        Assert.Equal(21, GameComponentsLookup.Destroyed);
        Assert.Same(AppComponentsLookup.componentTypes[36], GameComponentsLookup.componentTypes[21]);
    }

    [Fact]
    public void BothEntityTypesAreFlaggedThroughTheSharedInterface()
    {
        var app = _contexts.app.CreateEntity();
        var game = _contexts.game.CreateEntity();

        foreach (IDestroyedEntity entity in new IDestroyedEntity[] { app, game })
        {
            entity.isDestroyed = true;
        }

        // Each entity is checked with its own context's index, since 36 and 21 stand for the same
        // component in different tables.
        Assert.True(app.HasComponent(AppComponentsLookup.Destroyed));
        Assert.True(game.HasComponent(GameComponentsLookup.Destroyed));
    }

    [Fact]
    public void DestroyedListenersAreToldBeforeTheCleanupDestroysTheEntityInTheSameFrame()
    {
        var frame = new Feature("Frame");
        frame.Add(new GameEventSystems(_contexts));
        frame.Add(new GameCleanupSystems(_contexts));
        var view = _contexts.game.CreateEntity();
        var listener = new DestroyedListener();
        view.AddGameDestroyedListener(listener);

        view.isDestroyed = true;
        frame.Execute();
        frame.Cleanup();

        Assert.Equal(new[] { true }, listener.EnabledWhenTold);
        Assert.False(view.isEnabled, "the cleanup should have destroyed the entity after the event");
    }

    private sealed class DestroyedListener : IGameDestroyedListener
    {
        public List<bool> EnabledWhenTold { get; } = new();

        /// <summary>
        /// The state is recorded during the call, because reading it after the cleanup would give
        /// false.
        /// </summary>
        public void OnDestroyed(GameEntity entity) => EnabledWhenTold.Add(entity.isEnabled);
    }
}
