/*
 * Checks the lookups that find one entity by a component's key: modal category, service object,
 * theme id and pool id. xUnit builds the class anew for each test, so every test starts with its
 * own empty Contexts and keys such as "Dark" cannot collide between tests.
 */
using Brickfall.Ecs;
using Brickfall.Ui.Modal;
using Brickfall.Ui.Themes;
using Brickfall.Ui.Views;

namespace Brickfall.Tests.Ecs;

public sealed class EntityIndexTests
{
    private readonly Contexts _contexts = new();

    [Fact]
    public void TheModalStackIndexFollowsACategoryThatIsReplaced()
    {
        var stack = _contexts.app.CreateEntity();
        stack.AddModalStack(ModalCategory.Screen, new List<GameEntity>());

        Assert.Same(stack, _contexts.app.GetEntityWithModalStack(ModalCategory.Screen));
        Assert.Null(_contexts.app.GetEntityWithModalStack(ModalCategory.Popup));

        // The same list is passed back, so only the key changes. The index has to drop Screen as
        // well as add Popup, or the old key would still find the entity.
        stack.ReplaceModalStack(ModalCategory.Popup, stack.modalStack!.Value);

        Assert.Null(_contexts.app.GetEntityWithModalStack(ModalCategory.Screen));
        Assert.Same(stack, _contexts.app.GetEntityWithModalStack(ModalCategory.Popup));
    }

    [Fact]
    public void PendingInitializationsAreFoundByTheServiceObjectItself()
    {
        var service = new Service("ads");
        var pending = _contexts.app.CreateEntity();
        pending.AddPendingInitialization(service);

        Assert.Same(pending, _contexts.app.GetEntityWithPendingInitialization(service));
        // Service is a record, so this second object equals the first by value. Finding nothing
        // for it shows that the key is matched by reference.
        Assert.Null(_contexts.app.GetEntityWithPendingInitialization(new Service("ads")));

        // Destroying the entity must clear its key too, with no separate remove call.
        pending.Destroy();
        Assert.Null(_contexts.app.GetEntityWithPendingInitialization(service));
    }

    [Fact]
    public void ThemesAndObjectPoolsAreFoundByTheirIds()
    {
        var theme = _contexts.app.CreateEntity();
        theme.AddTheme("Dark", new ThemeConfigAsset());
        var pool = _contexts.game.CreateEntity();
        pool.AddObjectPool("AimView", new ObjectPool<IView>(() => null));

        Assert.Same(theme, _contexts.app.GetEntityWithTheme("Dark"));
        Assert.Null(_contexts.app.GetEntityWithTheme("Default"));
        Assert.Same(pool, _contexts.game.GetEntityWithObjectPool("AimView"));
    }

    [Fact]
    public void ASecondEntityWithAnIndexedKeyIsAnError()
    {
        _contexts.app.CreateEntity().AddTheme("Dark", new ThemeConfigAsset());

        Assert.Throws<EcsException>(() => _contexts.app.CreateEntity().AddTheme("Dark", new ThemeConfigAsset()));
    }

    private sealed record Service(string Name);
}
