using System.Numerics;
using Brickfall.Engine.Mathematics;
using Brickfall.Engine.SceneGraph;

namespace Brickfall.Engine.Rendering;

/// <summary>
/// A perspective or orthographic camera looking along its object's forward axis (+z), with the conversions
/// between world points and screen pixels (origin at the bottom left, y up). The view can be moved off its
/// object for a moment (a shake) without moving the object: everything drawn and every conversion then uses
/// <see cref="ViewPosition"/> and <see cref="ViewRotation"/>.
/// </summary>
public sealed class Camera : Behaviour
{
    private const float DegToRad = MathF.PI / 180f;
    private CameraRegistry? _registry;

    /// <summary>The vertical field of view in degrees, for a perspective camera.</summary>
    public float FieldOfView = 60f;

    /// <summary>Whether the camera projects orthographically: parallel rays, no shrinking with distance.</summary>
    public bool Orthographic;

    /// <summary>Half the height of an orthographic camera's view, in world units.</summary>
    public float OrthographicSize = 5f;

    public float NearClipPlane = 0.3f;

    public float FarClipPlane = 1000f;

    /// <summary>The colour the frame is cleared to before the scene is drawn.</summary>
    public Color BackgroundColor = new(0.19f, 0.3f, 0.47f);

    /// <summary>The width of the camera's output in pixels; the host keeps it equal to the window's.</summary>
    public int PixelWidth = 540;

    /// <summary>The height of the camera's output in pixels; the host keeps it equal to the window's.</summary>
    public int PixelHeight = 960;

    /// <summary>How far the view stands off the object, in world units; zero unless something shakes it.</summary>
    public Vector3 ViewOffset { get; set; }

    /// <summary>How the view is turned in the object's own frame after the object's rotation; none unless something shakes it.</summary>
    public Quaternion ViewTurn { get; set; } = Quaternion.Identity;

    /// <summary>Where the view is: the object's position moved by <see cref="ViewOffset"/>.</summary>
    public Vector3 ViewPosition => Transform.Position + ViewOffset;

    /// <summary>Which way the view looks: the object's rotation turned by <see cref="ViewTurn"/>.</summary>
    public Quaternion ViewRotation => Transform.Rotation * ViewTurn;

    // A camera on a stage of no engine (a test's) is in no registry.
    protected override void OnBecameActive()
    {
        if (!HasRuntime) return;
        _registry = Runtime.Cameras;
        _registry.Add(this);
    }

    protected override void OnBecameInactive()
    {
        _registry?.Remove(this);
        _registry = null;
    }

    /// <summary>Width over height of the output.</summary>
    public float Aspect => PixelHeight > 0 ? (float)PixelWidth / PixelHeight : 1f;

    /// <summary>
    /// The screen point of a world point: x and y in pixels from the bottom left, z the distance in front of
    /// the camera along its forward axis (negative behind it).
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 worldPoint)
    {
        var view = Vector3.Transform(worldPoint - ViewPosition, Quaternion.Inverse(ViewRotation));
        if (Orthographic)
        {
            var size = OrthographicSize;
            return new Vector3((view.X / (size * Aspect) + 1f) * 0.5f * PixelWidth, (view.Y / size + 1f) * 0.5f * PixelHeight, view.Z);
        }
        var tanHalf = MathF.Tan(FieldOfView * DegToRad * 0.5f);
        var depth = view.Z;
        if (MathF.Abs(depth) < 1e-6f) depth = depth < 0f ? -1e-6f : 1e-6f;
        var ndcX = view.X / (depth * tanHalf * Aspect);
        var ndcY = view.Y / (depth * tanHalf);
        return new Vector3((ndcX + 1f) * 0.5f * PixelWidth, (ndcY + 1f) * 0.5f * PixelHeight, view.Z);
    }

    /// <summary>The ray from the near plane through a screen point (pixels from the bottom left; z is ignored).</summary>
    public Ray ScreenPointToRay(Vector3 screenPoint) => ScreenPointToRay(new Vector2(screenPoint.X, screenPoint.Y));

    /// <summary>The ray from the near plane through a screen point in pixels from the bottom left.</summary>
    public Ray ScreenPointToRay(Vector2 screenPoint)
    {
        var tanHalf = MathF.Tan(FieldOfView * DegToRad * 0.5f);
        var ndcX = screenPoint.X / Math.Max(PixelWidth, 1) * 2f - 1f;
        var ndcY = screenPoint.Y / Math.Max(PixelHeight, 1) * 2f - 1f;
        var rotation = ViewRotation;
        var position = ViewPosition;
        if (Orthographic)
        {
            var offset = new Vector3(ndcX * OrthographicSize * Aspect, ndcY * OrthographicSize, NearClipPlane);
            return new Ray(position + Vector3.Transform(offset, rotation), Vector3.Transform(Vector3.UnitZ, rotation));
        }
        var throughNearPlane = new Vector3(ndcX * tanHalf * Aspect, ndcY * tanHalf, 1f) * NearClipPlane;
        var origin = position + Vector3.Transform(throughNearPlane, rotation);
        var direction = Vector3.Normalize(Vector3.Transform(throughNearPlane, rotation));
        return new Ray(origin, direction);
    }
}
