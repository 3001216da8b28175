using System.Numerics;
using Brickfall.Engine.Rendering;
using Brickfall.Engine.Templates;

namespace Brickfall.Ui.SafeArea;

/// <summary>
/// Keeps an orthographic camera's picture inside the safe area: the view grows so the target aspect fits the safe
/// rectangle, and the camera moves so the picture's centre is the safe rectangle's centre.
/// </summary>
public sealed class SafeAreaCamera : AbstractSafeArea
{
    // Width over height of the picture the camera must show whole.
    [Authored] private float _targetAspectRatio = 0.5625f;

    private Camera? _camera;
    private float _orthoSize;
    private Vector3 _position;

    protected override void OnStart()
    {
        _camera = GetBehaviour<Camera>();
        if (_camera is not null)
            _orthoSize = _camera.OrthographicSize;
        _position = Transform.Position;
        base.OnStart();
    }

    public override void OnAnySafeArea(AppEntity entity, int top, int bottom, int left, int right)
    {
        if (_camera is null || !(_targetAspectRatio > 0f))
            return;
        var safe = CalculateSafeAreaRect(top, bottom, left, right);
        var screenHeight = (float)Runtime.Platform.Device.ScreenHeight;
        if (safe.Width <= 0f || safe.Height <= 0f || screenHeight <= 0f)
            return;
        var height = safe.Width / safe.Height > _targetAspectRatio ? safe.Height : safe.Width / _targetAspectRatio;
        var size = _orthoSize * (screenHeight / height);
        _camera.OrthographicSize = size;
        Transform.Position = _position + new Vector3(0f, size / screenHeight * (top - bottom), 0f);
    }
}
