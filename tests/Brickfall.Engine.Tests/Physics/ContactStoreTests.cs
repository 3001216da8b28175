/*
 * Checks that PhysicsWorld.Reserve makes enough room up front for a whole stack of bricks to fall.
 * The tests build the same stack, note LibraryBytes, blow the stack apart with Collapse and
 * compare the figure afterwards: it must be unchanged in a reserved world and larger in one that
 * was not reserved.
 */
using System.Numerics;
using Brickfall.Engine.Physics;

namespace Brickfall.Engine.Tests.Physics;

public class ContactStoreTests
{
    /// <summary>
    /// 12 by 12 bricks in 8 layers make 1152 bodies.
    /// </summary>
    private const int Side = 12;
    private const int Layers = 8;

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 1)]
    [InlineData(false, 4)]
    [InlineData(true, 4)]
    public void AWorldReservedForItsBricksDoesNotGrowItsStorageWhenTheyAllFall(bool deterministic, int threads)
    {
        using var world = PhysicsTesting.World();
        world.Deterministic = deterministic;
        world.ThreadCount = threads;
        world.Platform(size: 40f);
        var bricks = Stack(world);
        world.Reserve(bricks.Count);
        // Read after both the building and the reserving, so that only growth during the fall can
        // change it.
        var reserved = world.LibraryBytes;

        Collapse(world, bricks);

        Assert.Equal(reserved, world.LibraryBytes);
        Assert.Contains(bricks, brick => brick.Position.Y < Layers - 1f);
    }

    [Fact]
    public void AStackThatFallsInAWorldNotReservedGrowsItsStorage()
    {
        using var world = PhysicsTesting.World();
        world.Platform(size: 40f);
        var bricks = Stack(world);
        var before = world.LibraryBytes;

        Collapse(world, bricks);

        Assert.True(world.LibraryBytes > before, "the stack's contacts should outgrow the store a world starts with; the test above would then show nothing");
    }

    // A level's end trims the world and the next level reserves it again.
    [Fact]
    public void AWorldTrimmedAndReservedAgainStillHoldsAFallInTheDeterministicMode()
    {
        using var world = PhysicsTesting.World();
        world.Deterministic = true;
        world.Platform(size: 40f);
        world.Reserve(Side * Side * Layers);
        // Gives back the room just reserved while the world holds no bricks yet, so the second
        // Reserve has to provide it anew.
        world.Trim();
        var bricks = Stack(world);
        world.Reserve(bricks.Count);
        var reserved = world.LibraryBytes;

        Collapse(world, bricks);

        Assert.Equal(reserved, world.LibraryBytes);
    }

    // Blows the stack apart from its front and lets it fall for a second and a half.
    private static void Collapse(PhysicsWorld world, List<PhysicsBody> bricks)
    {
        foreach (var brick in bricks)
            brick.AddExplosionImpulse(20f, new Vector3(0f, 1f, -Side), 2f * Side);
        world.RunSeconds(1.5f);
    }

    private static List<PhysicsBody> Stack(PhysicsWorld world)
    {
        var bricks = new List<PhysicsBody>();
        for (var x = 0; x < Side; x++)
        {
            for (var y = 0; y < Layers; y++)
            {
                for (var z = 0; z < Side; z++)
                {
                    // Centres run from -6 to 5 in x and z, one unit apart, so neighbouring bricks
                    // touch from the start.
                    var brick = world.Brick(new Vector3(x - Side / 2f, y + 0.5f, z - Side / 2f), isKinematic: false);
                    bricks.Add(brick);
                }
            }
        }
        return bricks;
    }
}
