/*
 * Checks that the process-wide Contexts object stays the same between reads until it is reset, and
 * that the reset also empties the old object. The test resets before and after itself, so entities
 * leak neither in nor out.
 */
namespace Brickfall.Tests.Ecs;

public sealed class ContextsTests
{
    [Fact]
    public void TheSharedInstanceIsKeptUntilTheTestResetDropsIt()
    {
        Contexts.ResetSharedInstance();
        var first = Contexts.sharedInstance;
        var entity = first.game.CreateEntity();
        entity.AddAsset("Level");
        first.app.CreateEntity().AddTheme("Dark", null!);
        Assert.Same(first, Contexts.sharedInstance);

        Contexts.ResetSharedInstance();
        var second = Contexts.sharedInstance;

        Assert.NotSame(first, second);
        Assert.Equal(0, first.game.count);
        Assert.False(entity.isEnabled, "resetting should destroy the old contexts' entities");
        Assert.Equal(0, second.game.count);
        Assert.Null(second.app.GetEntityWithTheme("Dark"));
        Contexts.ResetSharedInstance();
    }
}
