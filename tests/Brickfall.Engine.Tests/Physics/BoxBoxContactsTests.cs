/*
 * Compares BoxBoxContacts.Find with Jitter's MprEpa and CollisionManifold on pairs of boxes, box A
 * being a unit box at the origin. Overlapping pairs must agree in normal and depth, keep their
 * points on both boxes, and cover the general routine's points with their footprint; pairs just
 * apart must give no contact in either routine. General runs the library's side, Rotation turns
 * the tables' angles into box B's orientation, and Inside and DistanceFromFootprint do the
 * geometric checks.
 */
using System.Numerics;
using Brickfall.Engine.Physics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Brickfall.Engine.Tests.Physics;

// The box routine stands in for Jitter's general convex routine and its manifold builder on brick pairs, so it is
// held to what that routine finds on the same overlaps.
public class BoxBoxContactsTests
{
    /// <summary>
    /// The tolerances are lengths in the units of the boxes, so 0.01 is a hundredth of a unit
    /// brick's edge.
    /// </summary>
    private const float DepthTolerance = 0.01f;
    private const float PointTolerance = 0.02f;
    private const float FootprintTolerance = 0.2f;

    // Box B's size, centre, and rotation (degrees about X, then Y, then Z) against a unit box A at the origin.
    public static TheoryData<string, Vector3, Vector3, Vector3> Overlaps => new()
    {
        { "a brick resting on another", Vector3.One, new Vector3(0f, 0.99f, 0f), Vector3.Zero },
        { "a brick half off the one below", Vector3.One, new Vector3(0.5f, 0.98f, 0.2f), Vector3.Zero },
        { "a brick turned on the one below", Vector3.One, new Vector3(0.1f, 0.99f, -0.1f), new Vector3(0f, 30f, 0f) },
        { "a brick side by side", Vector3.One, new Vector3(-0.995f, 0.05f, 0.3f), Vector3.Zero },
        { "a brick pressed in deep", Vector3.One, new Vector3(0f, 0f, 0.7f), Vector3.Zero },
        { "a brick tilted onto its edge", Vector3.One, new Vector3(0f, 1.18f, 0f), new Vector3(0f, 0f, 30f) },
        { "a brick standing on a corner", Vector3.One, new Vector3(0f, 1.34f, 0f), new Vector3(45f, 0f, 35.2644f) },
        { "two edges crossed", Vector3.One, new Vector3(0.844f, 1.095f, 0f), new Vector3(45f, 0f, -30f) },
        { "a brick leaning on a side", Vector3.One, new Vector3(1.05f, 0.2f, 0f), new Vector3(0f, 20f, 0f) },
        { "a brick on the platform", new Vector3(30f, 3f, 30f), new Vector3(2f, -1.99f, -3f), Vector3.Zero },
        { "a tumbling brick", Vector3.One, new Vector3(0.4f, 0.9f, 0.5f), new Vector3(20f, 37f, 11f) },
    };

    [Theory]
    [MemberData(nameof(Overlaps))]
    public void TheBoxRoutineFindsTheContactOfTheGeneralRoutine(string overlap, Vector3 sizeB, Vector3 centreB, Vector3 degrees)
    {
        var rotationB = Rotation(degrees);
        var general = General(Vector3.One, Vector3.Zero, Quaternion.Identity, sizeB, centreB, rotationB);
        // Guards the table itself: a pair that the library finds apart would leave nothing to
        // compare with.
        Assert.True(general.Overlap, $"{overlap}: the table's case should overlap");

        // OrientedBox takes half extents where General takes full sizes, hence the factor of 0.5.
        var found = BoxBoxContacts.Find(
            new OrientedBox(Vector3.Zero, Quaternion.Identity, 0.5f * Vector3.One),
            new OrientedBox(centreB, rotationB, 0.5f * sizeB),
            out var manifold);

        Assert.True(found, $"{overlap}: the box routine missed the contact");
        // For unit normals a dot product above 0.999 allows about 2.6 degrees between them. It
        // also fixes the sign, as a normal pointing the opposite way gives about -1 and fails.
        Assert.True(Vector3.Dot(manifold.Normal, general.Normal) > 0.999f, $"{overlap}: normal {manifold.Normal}, the general routine's {general.Normal}");
        Assert.InRange(manifold.Depth, general.Depth - DepthTolerance, general.Depth + DepthTolerance);
        Assert.InRange(manifold.Count, 1, BoxManifold.Capacity);
        for (var k = 0; k < manifold.Count; k++)
        {
            // A's point lies on B's surface side, the two a normal's length of the depth apart at most.
            var gap = Vector3.Dot(manifold.OnA[k] - manifold.OnB[k], manifold.Normal);
            // The gap along the normal is how deep this pair of points overlaps. For the resting
            // brick, A's top is at 0.5 and B's underside at 0.99 - 0.5 = 0.49, a gap of 0.01.
            // Other points of a manifold may be shallower than its Depth, as on a tilted brick,
            // but not deeper.
            Assert.InRange(gap, -PointTolerance, manifold.Depth + PointTolerance);
            Assert.True(Inside(manifold.OnA[k], Vector3.Zero, Quaternion.Identity, Vector3.One, PointTolerance), $"{overlap}: point {manifold.OnA[k]} is off box A");
            Assert.True(Inside(manifold.OnB[k], centreB, rotationB, sizeB, PointTolerance), $"{overlap}: point {manifold.OnB[k]} is off box B");
        }
        // Every point of the general routine's manifold lies within the footprint of ours (which keeps four of a
        // clipped polygon's up to eight corners, so a dropped corner may stand a little outside it).
        foreach (var point in general.PointsOnA)
        {
            var distance = DistanceFromFootprint(point, manifold);
            Assert.True(distance <= FootprintTolerance, $"{overlap}: the general routine's point {point} lies {distance} from the box routine's {Describe(manifold)}");
        }
    }

    // Just apart: above, beside, two edges crossed, and a corner above a face.
    [Theory]
    [InlineData(0f, 1.02f, 0f, 0f, 0f, 0f)]
    [InlineData(1.01f, 0f, 0.5f, 0f, 0f, 0f)]
    [InlineData(0.87f, 1.13f, 0f, 45f, 0f, -30f)]
    [InlineData(0f, 1.39f, 0f, 45f, 0f, 35.2644f)]
    public void SeparatedBoxesHaveNoContact(float x, float y, float z, float aboutX, float aboutY, float aboutZ)
    {
        var rotationB = Rotation(new Vector3(aboutX, aboutY, aboutZ));
        var centreB = new Vector3(x, y, z);
        // The library has to find the pair apart as well, which keeps the table honest. In the
        // first case B's underside is at 1.02 - 0.5 = 0.52, just 0.02 above A's top.
        Assert.False(General(Vector3.One, Vector3.Zero, Quaternion.Identity, Vector3.One, centreB, rotationB).Overlap);

        var found = BoxBoxContacts.Find(
            new OrientedBox(Vector3.Zero, Quaternion.Identity, 0.5f * Vector3.One),
            new OrientedBox(centreB, rotationB, 0.5f * Vector3.One),
            out _);

        Assert.False(found);
    }

    /// <summary>
    /// Takes full sizes, finds the overlap with MprEpa and hands its pair of points and normal to
    /// BuildManifold for the full set. Normal, depth and points mean something only when Overlap is
    /// true. Only A's points are returned, because the footprint is measured on A.
    /// </summary>
    private static (bool Overlap, Vector3 Normal, float Depth, Vector3[] PointsOnA) General(
        Vector3 sizeA, Vector3 centreA, Quaternion rotationA, Vector3 sizeB, Vector3 centreB, Quaternion rotationB)
    {
        var shapeA = new BoxShape(sizeA.X, sizeA.Y, sizeA.Z);
        var shapeB = new BoxShape(sizeB.X, sizeB.Y, sizeB.Z);
        JQuaternion qa = rotationA, qb = rotationB;
        JVector pa = centreA, pb = centreB;
        if (!NarrowPhase.MprEpa(shapeA, shapeB, qa, qb, pa, pb, out var pointA, out var pointB, out var normal, out var depth))
            return (false, default, 0f, []);
        var manifold = default(CollisionManifold);
        manifold.BuildManifold(shapeA, shapeB, qa, qb, pa, pb, pointA, pointB, normal);
        var points = new Vector3[manifold.Count];
        for (var k = 0; k < points.Length; k++)
            points[k] = manifold.ManifoldA[k];
        return (true, normal, depth, points);
    }

    private static Quaternion Rotation(Vector3 degrees)
    {
        var radians = degrees * (MathF.PI / 180f);
        var x = Quaternion.CreateFromAxisAngle(Vector3.UnitX, radians.X);
        var y = Quaternion.CreateFromAxisAngle(Vector3.UnitY, radians.Y);
        var z = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, radians.Z);
        // Concatenate applies its first argument first, so the box turns about X, then Y, then Z,
        // each time about the fixed world axes. Swapping the arguments would turn the table's
        // cases into different overlaps.
        return Quaternion.Concatenate(Quaternion.Concatenate(x, y), z);
    }

    private static bool Inside(Vector3 point, Vector3 centre, Quaternion rotation, Vector3 size, float tolerance)
    {
        // In the box's own axes the test comes down to comparing each coordinate with a half
        // extent. With a tolerance of 0.02, a unit box accepts coordinates up to 0.52.
        var local = Vector3.Transform(point - centre, Quaternion.Inverse(rotation));
        var half = 0.5f * size + new Vector3(tolerance);
        return MathF.Abs(local.X) <= half.X && MathF.Abs(local.Y) <= half.Y && MathF.Abs(local.Z) <= half.Z;
    }

    // How far a point lies from the polygon the manifold's points span, measured across the normal.
    private static float DistanceFromFootprint(Vector3 point, in BoxManifold manifold)
    {
        var n = manifold.Normal;
        // Removes the part of a point that lies along the normal, so that differences in depth do
        // not count as distance. This needs a normal of unit length.
        Vector3 Flat(Vector3 p) => p - Vector3.Dot(p, n) * n;
        var target = Flat(point);
        if (manifold.Count == 1)
            return Vector3.Distance(target, Flat(manifold.OnA[0]));
        var nearest = float.MaxValue;
        // Fewer than three points enclose no area; two are measured as a line segment instead.
        var inside = manifold.Count >= 3;
        var sign = 0f;
        for (var k = 0; k < manifold.Count; k++)
        {
            var from = Flat(manifold.OnA[k]);
            var to = Flat(manifold.OnA[(k + 1) % manifold.Count]);
            var edge = to - from;
            // The clamp keeps the nearest point between the edge's two ends. The lower bound on
            // the divisor keeps two coinciding points from giving 0 / 0, whose NaN would spoil the
            // minimum.
            var along = Math.Clamp(Vector3.Dot(target - from, edge) / MathF.Max(edge.LengthSquared(), 1e-12f), 0f, 1f);
            nearest = MathF.Min(nearest, Vector3.Distance(target, from + along * edge));
            // The sign tells on which side of the edge the target lies. Inside a convex polygon it
            // is the same for each edge, whichever way round the points run, so one differing sign
            // puts the target outside. This relies on the manifold's points being in order around
            // the polygon.
            var side = Vector3.Dot(Vector3.Cross(edge, target - from), n);
            // A target on the edge's line, or an edge without length, has no clear side and gets
            // no vote.
            if (MathF.Abs(side) < 1e-5f)
                continue;
            if (sign == 0f)
                sign = MathF.Sign(side);
            else if (MathF.Sign(side) != sign)
                inside = false;
        }
        return inside ? 0f : nearest;
    }

    private static string Describe(in BoxManifold manifold)
    {
        var points = new string[manifold.Count];
        for (var k = 0; k < manifold.Count; k++)
            points[k] = manifold.OnA[k].ToString();
        return string.Join(", ", points);
    }
}
