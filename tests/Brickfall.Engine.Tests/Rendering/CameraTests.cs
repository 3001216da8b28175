/*
 * Checks the camera's two mappings, world point to screen point and screen point to ray, often by
 * running one against the other. The cameras come from MakeCamera with a 540 × 960 picture, so the
 * centre is (270, 480), with Y at 0 on the bottom edge and 960 on the top. Perspective cameras
 * come first, then orthographic ones, and last a view offset laid over an unmoved object.
 */
using System.Numerics;
using Brickfall.Engine.Mathematics;
using Brickfall.Engine.Rendering;
using Brickfall.Engine.SceneGraph;

namespace Brickfall.Engine.Tests.Rendering;

public class CameraTests
{
    /// <summary>
    /// The camera takes its pose from the object's transform, and the object joins no scene,
    /// because the mappings need none. The picture size is set by hand, so no window is needed.
    /// Angles and field of view are in degrees.
    /// </summary>
    private static Camera MakeCamera(Vector3 position, Vector3 eulerAngles, float fieldOfView = 60f)
    {
        var sceneObject = new SceneObject("Camera");
        sceneObject.Transform.LocalPosition = position;
        sceneObject.Transform.LocalEulerAngles = eulerAngles;
        var camera = sceneObject.AddBehaviour(new Camera { FieldOfView = fieldOfView, PixelWidth = 540, PixelHeight = 960 });
        return camera;
    }

    [Theory]
    [InlineData(270, 480, 10)]
    [InlineData(0, 0, 5)]
    [InlineData(540, 960, 40)]
    [InlineData(12.5, 900, 2)]
    [InlineData(500, 30, 100)]
    public void AScreenPointsRayLeadsBackToTheSameScreenPoint(float x, float y, float distance)
    {
        // A camera away from the origin and turned about two axes keeps the round trip from
        // passing by mere symmetry.
        var camera = MakeCamera(new Vector3(3, 12, -40), new Vector3(10, 10, 0));
        var ray = camera.ScreenPointToRay(new Vector2(x, y));
        var screen = camera.WorldToScreenPoint(ray.GetPoint(distance));

        Assert.True(MathF.Abs(screen.X - x) < 0.01f && MathF.Abs(screen.Y - y) < 0.01f, $"({x}, {y}) came back as ({screen.X}, {screen.Y})");
        Assert.True(screen.Z > 0f, "a point along the ray is in front of the camera");
        Assert.Equal(1f, ray.Direction.Length(), 4);
    }

    [Fact]
    public void APointStraightAheadIsAtTheScreenCentre()
    {
        var camera = MakeCamera(new Vector3(0, 5, -20), new Vector3(20, 40, 0));
        var ahead = camera.Transform.Position + camera.Transform.Forward * 17f;

        var screen = camera.WorldToScreenPoint(ahead);

        Assert.Equal(270f, screen.X, 2);
        Assert.Equal(480f, screen.Y, 2);
        // Screen Z is the depth along the forward axis in world units: the point was placed 17
        // units ahead, so 17 comes back.
        Assert.Equal(17f, screen.Z, 3);
        var centreRay = camera.ScreenPointToRay(new Vector2(270, 480));
        // For two unit vectors a dot product above 0.99999 allows an angle of about a quarter of a
        // degree.
        Assert.True(Vector3.Dot(centreRay.Direction, camera.Transform.Forward) > 0.99999f, $"centre ray {centreRay.Direction}");
    }

    [Fact]
    public void ScreenXGrowsToTheRightAndScreenYUpwards()
    {
        // With no rotation the camera looks along +Z, so points at z = 10 lie in front of it.
        var camera = MakeCamera(Vector3.Zero, Vector3.Zero);

        var right = camera.WorldToScreenPoint(new Vector3(1, 0, 10));
        var up = camera.WorldToScreenPoint(new Vector3(0, 1, 10));

        Assert.True(right.X > 270f && MathF.Abs(right.Y - 480f) < 1e-3f, $"a point to the right lands at {right}");
        Assert.True(up.Y > 480f && MathF.Abs(up.X - 270f) < 1e-3f, $"a point above lands at {up}");
    }

    [Fact]
    public void TheScreenEdgeIsHalfTheFieldOfViewFromTheAxis()
    {
        var camera = MakeCamera(Vector3.Zero, Vector3.Zero, fieldOfView: 90f);

        // The middle of the top edge gives a ray with no sideways part, so the angle between Y and
        // Z is its whole angle from the axis. The field of view is vertical: 90 degrees in full,
        // 45 from the axis to the edge.
        var top = camera.ScreenPointToRay(new Vector2(270, 960)).Direction;

        Assert.Equal(45f, MathF.Atan2(top.Y, top.Z) * 180f / MathF.PI, 3);
    }

    [Theory]
    [InlineData(270, 480, 4)]
    [InlineData(0, 0, 9)]
    [InlineData(540, 960, 30)]
    public void AnOrthographicCameraMapsAPointToTheSameScreenPointAtEveryDistance(float x, float y, float distance)
    {
        var camera = MakeCamera(new Vector3(1, 2, -30), new Vector3(15, -20, 0));
        camera.Orthographic = true;
        camera.OrthographicSize = 6f;

        var ray = camera.ScreenPointToRay(new Vector2(x, y));
        // Orthographic rays are parallel, so the pixel is carried by the ray's origin alone. The
        // point at distance 0 is that origin and must already map to the pixel.
        var near = camera.WorldToScreenPoint(ray.GetPoint(0f));
        var far = camera.WorldToScreenPoint(ray.GetPoint(distance));

        Assert.True(Vector3.Dot(ray.Direction, camera.Transform.Forward) > 0.99999f, "every ray runs along the view");
        Assert.True(MathF.Abs(far.X - x) < 0.01f && MathF.Abs(far.Y - y) < 0.01f, $"({x}, {y}) came back as ({far.X}, {far.Y})");
        Assert.Equal(near.X, far.X, 2);
        Assert.Equal(near.Y, far.Y, 2);
    }

    [Fact]
    public void AnOrthographicCamerasViewIsTwiceItsSizeHigh()
    {
        var camera = MakeCamera(Vector3.Zero, Vector3.Zero);
        camera.Orthographic = true;
        camera.OrthographicSize = 5f;

        // The size is half the view's height: at size 5, y = 5 lands on the top edge and y = -5 on
        // the bottom, at depths 10 and 50 alike.
        Assert.Equal(960f, camera.WorldToScreenPoint(new Vector3(0f, 5f, 10f)).Y, 2);
        Assert.Equal(0f, camera.WorldToScreenPoint(new Vector3(0f, -5f, 50f)).Y, 2);
        // Half the width is the size times the aspect ratio, 5 × 540 / 960 = 2.8125, which lands
        // on the right edge.
        Assert.Equal(540f, camera.WorldToScreenPoint(new Vector3(5f * 540f / 960f, 0f, 3f)).X, 2);
    }

    [Fact]
    public void AViewOffsetMovesWhatTheCameraSeesButNotItsObject()
    {
        var camera = MakeCamera(new Vector3(0, 5, -20), new Vector3(10, 10, 0));
        var point = new Vector3(1f, 2f, 3f);
        var before = camera.WorldToScreenPoint(point);

        camera.ViewOffset = new Vector3(0.5f, -0.25f, 0f);
        camera.ViewTurn = EulerAngles.ToQuaternion(0.5f, -0.5f, 0f);
        var shaken = camera.WorldToScreenPoint(point);
        var ray = camera.ScreenPointToRay(new Vector2(shaken.X, shaken.Y));

        Assert.Equal(new Vector3(0, 5, -20), camera.Transform.Position);
        Assert.True(Vector2.Distance(new Vector2(before.X, before.Y), new Vector2(shaken.X, shaken.Y)) > 1f, "the picture should move");
        // The cross product with a unit direction has the length of the point's distance from the
        // ray's line, so the ray must pass within 0.01 units of the point.
        Assert.True(Vector3.Cross(point - ray.Origin, ray.Direction).Length() < 0.01f, "a ray through the shaken picture leads to the point seen there");

        camera.ViewOffset = Vector3.Zero;
        camera.ViewTurn = Quaternion.Identity;
        // This comparison has no tolerance: clearing offset and turn must give back exactly the
        // earlier result, with no drift left behind.
        Assert.Equal(before, camera.WorldToScreenPoint(point));
    }
}
