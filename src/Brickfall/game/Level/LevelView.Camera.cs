using System.Numerics;
using Brickfall.Engine.Mathematics;
using Brickfall.Engine.Tweening;
using Brickfall.Game.Shapes;

namespace Brickfall.Game.Level;

public sealed partial class LevelView
{
    private const float CameraMoveSeconds = 1f;

    /// <summary>Frames the shape for aiming, slightly from above and the side.</summary>
    public void SetCameraToShoot() => SetCamera(_bounds, EulerAngles.ToQuaternion(10f, 10f, 0f), 0f);

    /// <summary>Moves the camera in 1 s to where the bounds fit the camera-fit area, seen with the given rotation.</summary>
    public void SetCamera(Bounds bounds, Quaternion rotation, float additionalDistance)
    {
        if (_camera is null)
            return;
        if (!HasFitArea())
        {
            logger.Error("The camera-fit area or the camera has no width or height; the camera stays where it is.");
            return;
        }
        var target = CameraPosition(bounds, rotation);
        var tweens = Runtime.Tweens;
        var cameraTransform = _camera.Transform;
        tweens.Kill(cameraTransform);
        _cameraMoveSequence.Kill();
        _cameraMoveSequence = tweens.Sequence()
            .Append(tweens.Move(cameraTransform, target, CameraMoveSeconds))
            .Join(tweens.Rotate(cameraTransform, rotation, CameraMoveSeconds));
    }

    /// <summary>The camera position that fits the bounds into the camera-fit area with the rotation.</summary>
    public Vector3 CameraPosition(Bounds bounds, Quaternion rotation)
    {
        var camera = _camera ?? throw new InvalidOperationException("The level view has no camera to frame.");
        var half = camera.FieldOfView * 0.017453292f * 0.5f;
        var aspect = camera.Aspect;
        float pw = camera.PixelWidth, ph = camera.PixelHeight;
        var fit = Contexts.game.hasCameraFit ? Contexts.game.cameraFit!.Value : new Rect(0f, 0f, pw, ph);
        var s = bounds.Size;
        // The horizontal half-angle is taken as the vertical one times the aspect.
        var distance = MathF.Max(
            s.Y / 2f / MathF.Tan(half) / (fit.Height / ph),
            MathF.Max(
                s.X / 2f / MathF.Tan(half * aspect) / (fit.Width / pw),
                s.Z / 2f / MathF.Tan(half * aspect) / (fit.Width / pw)));
        var dist = distance + AngleLength(rotation) / 10f + s.Z / 2f;
        return Vector3.Transform(bounds.Center + new Vector3(0f, 0f, -1f) * dist, rotation);
    }

    // A collapsed layout or a zero-sized window would divide the fitting distance by zero.
    private bool HasFitArea()
    {
        if (_camera is not { PixelWidth: > 0, PixelHeight: > 0 })
            return false;
        return !Contexts.game.hasCameraFit || Contexts.game.cameraFit!.Value is { Width: > 0f, Height: > 0f };
    }

    private static float AngleLength(Quaternion rotation)
    {
        var euler = EulerAngles.FromQuaternion(rotation);
        return new Vector3(Wrap(euler.X), Wrap(euler.Y), Wrap(euler.Z)).Length();
    }

    // Angles read back from a rotation come as e.g. 9.9999 or -0.0001: both are taken in [0, 360), rounded
    // to a thousandth of a degree so that 360 - 0.0001 counts as 0.
    private static float Wrap(float degrees)
    {
        var wrapped = MathF.Round(((degrees % 360f) + 360f) % 360f, 3);
        return wrapped >= 360f ? 0f : wrapped;
    }
}
