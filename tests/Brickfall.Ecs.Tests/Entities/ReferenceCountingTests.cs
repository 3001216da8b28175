/*
 * Checks how an entity keeps track of its holders through Retain and Release. The context is
 * itself a holder from creation, so each expected count is one more than the number of owners the
 * test has added. An entity may return to the pool only when no holder is left.
 */
using Brickfall.Ecs.Tests.Fixture;

namespace Brickfall.Ecs.Tests.Entities;

public sealed class ReferenceCountingTests
{
    /// <summary>
    /// A record compares by value, so two owners with the same name are equal yet distinct objects,
    /// which is what tells identity from equality.
    /// </summary>
    private sealed record Owner(string Name);

    private readonly TestContext _context = new();

    [Fact]
    public void HoldersAreToldApartByIdentityNotByEquality()
    {
        var entity = _context.CreateEntity();
        var first = new Owner("same");
        var second = new Owner("same");

        entity.Retain(first);
        entity.Retain(second);
        entity.Release(first);

        Assert.Equal(2, entity.retainCount);
        // The equal second owner still holds the entity, so a lookup by equality would wrongly
        // accept this release.
        Assert.Throws<EcsException>(() => entity.Release(first));
        entity.Release(second);
        Assert.Equal(1, entity.retainCount);
    }

    [Fact]
    public void AFailedRetainOrReleaseLeavesTheHoldersAsTheyWere()
    {
        var entity = _context.CreateEntity();
        var owner = new object();
        entity.Retain(owner);

        Assert.Throws<EcsException>(() => entity.Retain(owner));
        Assert.Throws<EcsException>(() => entity.Release(new object()));

        Assert.Equal(2, entity.retainCount);
    }

    [Fact]
    public void ALiveEntityLetGoByEveryOtherHolderStaysOutOfThePool()
    {
        var entity = _context.CreateEntity();
        var owner = new object();
        entity.Retain(owner);

        // The context still holds the living entity, so the count drops to 1 and not to 0.
        entity.Release(owner);

        Assert.Equal(0, _context.reusableEntitiesCount);
        Assert.NotSame(entity, _context.CreateEntity());
    }
}
