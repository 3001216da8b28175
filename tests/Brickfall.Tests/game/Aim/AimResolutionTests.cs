/*
 * Tests how a shot is judged: a sphere is swept along a ray through a physics world, and the
 * result is a miss, a hit or a perfect hit. Power decides only between the last two, and only if
 * the cast meets something on the layer mask. Each cast test builds its own world with a single
 * unit brick.
 */
using System.Numerics;
using Brickfall.Engine.Mathematics;
using Brickfall.Engine.Physics;
using Brickfall.Game.Aim;

namespace Brickfall.Tests.Game.Aim;

public sealed class AimResolutionTests
{
    private const int BrickLayer = 8;
    /// <summary>
    /// A mask has one bit per layer, so layer 8 gives 1 &lt;&lt; 8 = 256.
    /// </summary>
    private const int BrickMask = 1 << BrickLayer;

    /// <summary>
    /// Equality is not enough: 0.9 against 0.9 is not perfect. With a share of 1, even full power
    /// of 1 fails to qualify.
    /// </summary>
    [Theory]
    [InlineData(0.95f, 0.9f, true)]
    [InlineData(0.9f, 0.9f, false)]
    [InlineData(0.89f, 0.9f, false)]
    [InlineData(1f, 1f, false)]
    [InlineData(0.01f, 0f, true)]
    [InlineData(0f, 0f, false)]
    public void APowerIsPerfectOnlyWhenItIsStrictlyAboveTheShare(float power, float share, bool perfect) =>
        Assert.Equal(perfect, AimResolution.IsPerfect(power, share));

    [Theory]
    [InlineData(0.5f, AimOutcome.Hit)]
    [InlineData(0.9f, AimOutcome.Hit)]
    [InlineData(0.91f, AimOutcome.Perfect)]
    public void ACastThatMeetsABrickHitsItsNearFaceAndIsGradedByThePower(float power, AimOutcome outcome)
    {
        using var world = WorldWithBrickAt(new Vector3(0f, 0f, 10f), BrickLayer);

        var result = AimResolution.Resolve(world, new Ray(new Vector3(0f, 0f, -30f), Vector3.UnitZ), BrickMask, power, 0.9f);

        Assert.Equal(outcome, result.Outcome);
        Assert.True(result.IsHit);
        // The brick is centred at z = 10 with a half width of 0.5, so its near face lies at 9.5.
        // The impact is the point touched, not the sphere's centre, and is compared to two
        // decimals.
        Assert.Equal(9.5f, result.ImpactPosition.Z, 2);
    }

    /// <summary>
    /// Power 1 against a share of 0.5 would be perfect on contact, so a miss here cannot be blamed
    /// on low power. The offset of 2.6 leaves 2.1 to the brick's side, while 2.4 in the next test
    /// leaves 1.9 and hits, so the radius lies between those two.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, false, "the brick is on a layer outside the mask")]
    [InlineData(0f, -1f, true, "the ray points away from the brick")]
    [InlineData(2.6f, 1f, true, "the sphere passes beside the brick")]
    public void ACastThatMeetsNothingOnTheMaskIsAMissWhateverThePower(float offsetX, float directionZ, bool brickOnMask, string because)
    {
        using var world = WorldWithBrickAt(new Vector3(0f, 0f, 10f), brickOnMask ? BrickLayer : 3);

        var result = AimResolution.Resolve(world, new Ray(new Vector3(offsetX, 0f, -30f), new Vector3(0f, 0f, directionZ)), BrickMask, 1f, 0.5f);

        Assert.True(result == AimResult.Missed, because);
        Assert.False(result.IsHit, because);
    }

    [Fact]
    public void TheSweptSphereMeetsABrickThatTheBareRayWouldPass()
    {
        using var world = WorldWithBrickAt(new Vector3(0f, 0f, 10f), BrickLayer);

        // 2.4 to the side: outside the brick's half width of 0.5, inside that plus the sphere's radius.
        var result = AimResolution.Resolve(world, new Ray(new Vector3(2.4f, 0f, -30f), Vector3.UnitZ), BrickMask, 0.5f, 0.9f);

        Assert.Equal(AimOutcome.Hit, result.Outcome);
    }

    /// <summary>
    /// The body is kinematic, so the step does not let it fall from its position. The caller owns
    /// the returned world and must dispose of it.
    /// </summary>
    private static PhysicsWorld WorldWithBrickAt(Vector3 position, int layer)
    {
        var world = new PhysicsWorld();
        world.CreateBody(position, isKinematic: true).AddCollider(new BoxCollider(Vector3.One) { Layer = layer });
        world.Step();
        return world;
    }
}
