using System.Numerics;
using System.Runtime.CompilerServices;

namespace Brickfall.Engine.Physics;

/// <summary>
/// Contacts between two boxes by separating axes and face clipping: the axis of least overlap among the 15
/// candidates gives the normal; a face axis clips the other box's most opposed face against the reference face,
/// an edge axis gives the nearest points of the two edges. About four times cheaper per touching pair than the
/// general convex routine with its manifold builder, which in a collapse of thousands of bricks is most of a step.
/// Works on the stack alone, so it may run on any number of threads at once.
/// </summary>
internal static class BoxBoxContacts
{
    // A face is kept over an axis of slightly less overlap: a resting box then keeps one face normal from step to
    // step instead of flickering between near-equal axes, and a face gives a full manifold where an edge gives one point.
    private const float FaceOverEdgeFactor = 0.95f;
    private const float FaceOverEdgeSlack = 0.01f;
    private const float FaceOverFaceFactor = 0.98f;
    private const float FaceOverFaceSlack = 0.001f;
    private const float ParallelCrossSquared = 1e-6f;
    private const int ClipCapacity = 8;

    /// <summary>Fills <paramref name="manifold"/> and returns true if the boxes overlap.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static bool Find(in OrientedBox a, in OrientedBox b, out BoxManifold manifold)
    {
        manifold = default;
        var between = b.Centre - a.Centre;

        var bestFaceA = float.MaxValue;
        var faceA = -1;
        for (var i = 0; i < 3; i++)
        {
            var axis = a.Axis(i);
            var overlap = a.HalfAlong(i) + b.Reach(axis) - MathF.Abs(Vector3.Dot(between, axis));
            if (overlap <= 0f)
                return false;
            if (overlap < bestFaceA)
            {
                bestFaceA = overlap;
                faceA = i;
            }
        }

        var bestFaceB = float.MaxValue;
        var faceB = -1;
        for (var j = 0; j < 3; j++)
        {
            var axis = b.Axis(j);
            var overlap = b.HalfAlong(j) + a.Reach(axis) - MathF.Abs(Vector3.Dot(between, axis));
            if (overlap <= 0f)
                return false;
            if (overlap < bestFaceB)
            {
                bestFaceB = overlap;
                faceB = j;
            }
        }

        var bestEdge = float.MaxValue;
        var edgeA = -1;
        var edgeB = -1;
        var edgeAxis = Vector3.Zero;
        for (var i = 0; i < 3; i++)
        {
            for (var j = 0; j < 3; j++)
            {
                var cross = Vector3.Cross(a.Axis(i), b.Axis(j));
                var lengthSquared = cross.LengthSquared();
                // Parallel edges: their cross product is no axis, and the face axes already cover the pair.
                if (lengthSquared < ParallelCrossSquared)
                    continue;
                var axis = cross / MathF.Sqrt(lengthSquared);
                var overlap = a.Reach(axis) + b.Reach(axis) - MathF.Abs(Vector3.Dot(between, axis));
                if (overlap <= 0f)
                    return false;
                if (overlap < bestEdge)
                {
                    bestEdge = overlap;
                    edgeA = i;
                    edgeB = j;
                    edgeAxis = axis;
                }
            }
        }

        var bestFace = Math.Min(bestFaceA, bestFaceB);
        if (edgeA >= 0 && bestEdge < FaceOverEdgeFactor * bestFace - FaceOverEdgeSlack)
        {
            var normal = Vector3.Dot(between, edgeAxis) < 0f ? -edgeAxis : edgeAxis;
            EdgeContact(a, b, edgeA, edgeB, normal, bestEdge, ref manifold);
            return true;
        }
        if (bestFaceB < FaceOverFaceFactor * bestFaceA - FaceOverFaceSlack)
        {
            var axis = b.Axis(faceB);
            // The reference face is B's, facing A.
            var towardA = Vector3.Dot(between, axis) > 0f ? -axis : axis;
            FaceContact(b, a, faceB, towardA, referenceIsA: false, ref manifold);
        }
        else
        {
            var axis = a.Axis(faceA);
            var towardB = Vector3.Dot(between, axis) < 0f ? -axis : axis;
            FaceContact(a, b, faceA, towardB, referenceIsA: true, ref manifold);
        }
        return true;
    }

    // The incident box's face most opposed to the reference face, clipped to the reference face's sides; the
    // points of it below the reference face are the contacts.
    private static void FaceContact(in OrientedBox reference, in OrientedBox incident, int referenceAxis, Vector3 outward,
        bool referenceIsA, ref BoxManifold manifold)
    {
        var faceCentre = reference.Centre + outward * reference.HalfAlong(referenceAxis);
        var u = (referenceAxis + 1) % 3;
        var v = (referenceAxis + 2) % 3;
        var axisU = reference.Axis(u);
        var axisV = reference.Axis(v);
        var halfU = reference.HalfAlong(u);
        var halfV = reference.HalfAlong(v);

        var incidentAxis = 0;
        var mostOpposed = 0f;
        for (var k = 0; k < 3; k++)
        {
            var along = Vector3.Dot(incident.Axis(k), outward);
            if (MathF.Abs(along) > MathF.Abs(mostOpposed))
            {
                mostOpposed = along;
                incidentAxis = k;
            }
        }
        var incidentNormal = mostOpposed > 0f ? -incident.Axis(incidentAxis) : incident.Axis(incidentAxis);
        var incidentCentre = incident.Centre + incidentNormal * incident.HalfAlong(incidentAxis);
        var s = (incidentAxis + 1) % 3;
        var t = (incidentAxis + 2) % 3;
        var sideS = incident.Axis(s) * incident.HalfAlong(s);
        var sideT = incident.Axis(t) * incident.HalfAlong(t);

        Span<Vector3> polygon = stackalloc Vector3[ClipCapacity];
        Span<Vector3> clipped = stackalloc Vector3[ClipCapacity];
        polygon[0] = incidentCentre + sideS + sideT;
        polygon[1] = incidentCentre - sideS + sideT;
        polygon[2] = incidentCentre - sideS - sideT;
        polygon[3] = incidentCentre + sideS - sideT;
        var count = 4;
        var offsetU = Vector3.Dot(axisU, faceCentre);
        var offsetV = Vector3.Dot(axisV, faceCentre);
        count = Clip(polygon, count, axisU, offsetU + halfU, clipped);
        count = Clip(clipped, count, -axisU, -offsetU + halfU, polygon);
        count = Clip(polygon, count, axisV, offsetV + halfV, clipped);
        count = Clip(clipped, count, -axisV, -offsetV + halfV, polygon);

        var faceOffset = Vector3.Dot(outward, faceCentre);
        Span<float> depths = stackalloc float[ClipCapacity];
        var kept = 0;
        for (var k = 0; k < count; k++)
        {
            var depth = faceOffset - Vector3.Dot(outward, polygon[k]);
            if (depth < 0f)
                continue;
            polygon[kept] = polygon[k];
            depths[kept] = depth;
            kept++;
        }
        if (kept == 0)
        {
            // The axes said overlap but the clipped face lies above the reference face (a grazing corner, within
            // rounding): the incident box's deepest corner stands for the contact.
            var corner = incident.Centre - CornerToward(incident, outward);
            polygon[0] = corner;
            depths[0] = MathF.Max(0f, faceOffset - Vector3.Dot(outward, corner));
            kept = 1;
        }
        if (kept > BoxManifold.Capacity)
            kept = KeepFour(polygon[..kept], depths[..kept], outward);

        manifold.Normal = referenceIsA ? outward : -outward;
        var deepest = 0f;
        for (var k = 0; k < kept; k++)
        {
            var onIncident = polygon[k];
            var onReference = onIncident + outward * depths[k];
            if (referenceIsA)
                manifold.Add(onReference, onIncident);
            else
                manifold.Add(onIncident, onReference);
            deepest = MathF.Max(deepest, depths[k]);
        }
        manifold.Depth = deepest;
    }

    // One pass of polygon clipping: keeps the part of the polygon where dot(normal, p) <= offset.
    private static int Clip(ReadOnlySpan<Vector3> input, int count, Vector3 normal, float offset, Span<Vector3> output)
    {
        var written = 0;
        if (count == 0)
            return 0;
        var previous = input[count - 1];
        var previousDistance = Vector3.Dot(normal, previous) - offset;
        for (var k = 0; k < count; k++)
        {
            var current = input[k];
            var distance = Vector3.Dot(normal, current) - offset;
            if ((previousDistance <= 0f) != (distance <= 0f) && written < ClipCapacity)
            {
                var along = previousDistance / (previousDistance - distance);
                output[written++] = previous + (current - previous) * along;
            }
            if (distance <= 0f && written < ClipCapacity)
                output[written++] = current;
            previous = current;
            previousDistance = distance;
        }
        return written;
    }

    // Of more than four points: the deepest, the one farthest from it, and the farthest on either side of the line
    // through those two, which keeps the widest footprint for the solver.
    private static int KeepFour(Span<Vector3> points, Span<float> depths, Vector3 normal)
    {
        var first = 0;
        for (var k = 1; k < points.Length; k++)
        {
            if (depths[k] > depths[first])
                first = k;
        }
        var second = first == 0 ? 1 : 0;
        var farthest = -1f;
        for (var k = 0; k < points.Length; k++)
        {
            var distance = Vector3.DistanceSquared(points[k], points[first]);
            if (k != first && distance > farthest)
            {
                farthest = distance;
                second = k;
            }
        }
        var line = points[second] - points[first];
        int left = -1, right = -1;
        float mostLeft = 0f, mostRight = 0f;
        for (var k = 0; k < points.Length; k++)
        {
            if (k == first || k == second)
                continue;
            var side = Vector3.Dot(Vector3.Cross(line, points[k] - points[first]), normal);
            if (side > mostLeft)
            {
                mostLeft = side;
                left = k;
            }
            else if (side < mostRight)
            {
                mostRight = side;
                right = k;
            }
        }
        Span<int> chosen = [first, left, second, right];
        Span<Vector3> keptPoints = stackalloc Vector3[BoxManifold.Capacity];
        Span<float> keptDepths = stackalloc float[BoxManifold.Capacity];
        var kept = 0;
        foreach (var index in chosen)
        {
            if (index < 0)
                continue;
            keptPoints[kept] = points[index];
            keptDepths[kept] = depths[index];
            kept++;
        }
        keptPoints[..kept].CopyTo(points);
        keptDepths[..kept].CopyTo(depths);
        return kept;
    }

    // The edge of A along axis edgeA that reaches farthest toward B and the edge of B along edgeB that reaches
    // farthest toward A; their nearest points are the contact.
    private static void EdgeContact(in OrientedBox a, in OrientedBox b, int edgeA, int edgeB, Vector3 normal, float depth, ref BoxManifold manifold)
    {
        var pointA = a.Centre;
        var pointB = b.Centre;
        for (var k = 0; k < 3; k++)
        {
            if (k != edgeA)
            {
                var axis = a.Axis(k);
                pointA += (Vector3.Dot(axis, normal) > 0f ? axis : -axis) * a.HalfAlong(k);
            }
            if (k != edgeB)
            {
                var axis = b.Axis(k);
                pointB += (Vector3.Dot(axis, normal) < 0f ? axis : -axis) * b.HalfAlong(k);
            }
        }
        var directionA = a.Axis(edgeA);
        var directionB = b.Axis(edgeB);
        var halfA = a.HalfAlong(edgeA);
        var halfB = b.HalfAlong(edgeB);

        // Nearest points of the two lines, each kept on its edge.
        var offset = pointB - pointA;
        var cosine = Vector3.Dot(directionA, directionB);
        var alongA = Vector3.Dot(directionA, offset);
        var alongB = Vector3.Dot(directionB, offset);
        var denominator = 1f - cosine * cosine;
        var s = denominator > 1e-6f ? (alongA - cosine * alongB) / denominator : 0f;
        s = Math.Clamp(s, -halfA, halfA);
        var t = Math.Clamp(cosine * s - alongB, -halfB, halfB);
        s = Math.Clamp(alongA + cosine * t, -halfA, halfA);

        manifold.Normal = normal;
        manifold.Depth = depth;
        manifold.Add(pointA + directionA * s, pointB + directionB * t);
    }

    // The offset from the box's centre to its corner farthest along a direction.
    private static Vector3 CornerToward(in OrientedBox box, Vector3 direction)
    {
        var corner = Vector3.Zero;
        for (var k = 0; k < 3; k++)
        {
            var axis = box.Axis(k);
            corner += (Vector3.Dot(axis, direction) > 0f ? axis : -axis) * box.HalfAlong(k);
        }
        return corner;
    }
}
