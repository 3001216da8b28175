using System.Numerics;
using Brickfall.Engine.Mathematics;
using Brickfall.Engine.SceneGraph;

namespace Brickfall.Engine.Ui;

/// <summary>
/// The root of a screen-space interface: covers the whole screen, scaled by the <see cref="CanvasScaler"/>
/// on the same object, with its elements drawn in sibling order. Canvases draw in ascending
/// <see cref="SortingOrder"/>, equal orders in the order they are found in the scenes. A canvas placed
/// inside another covers the screen on its own and draws by its own order.
/// </summary>
public sealed class Canvas : Behaviour
{
    private Vector2 _screenSize;

    /// <summary>Higher orders draw above lower ones and are hit first.</summary>
    public int SortingOrder;

    internal int discoveryIndex;
    internal int graphicStart;
    internal int graphicEnd;

    /// <summary>The screen size in pixels, as the host last reported it.</summary>
    public Vector2 ScreenSize => _screenSize;

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFactor => GetBehaviour<CanvasScaler>() is { IsActiveAndEnabled: true } scaler
        ? scaler.GetScaleFactor(EffectiveScreenSize(scaler))
        : 1f;

    /// <summary>The canvas rectangle in canvas units, centred on the canvas object.</summary>
    public Rect Rect
    {
        get
        {
            var scaler = GetBehaviour<CanvasScaler>();
            var screen = EffectiveScreenSize(scaler);
            var scale = scaler is { IsActiveAndEnabled: true } ? scaler.GetScaleFactor(screen) : 1f;
            var size = screen / scale;
            return new Rect(-size.X * 0.5f, -size.Y * 0.5f, size.X, size.Y);
        }
    }

    /// <summary>Converts a screen point (pixels, origin bottom-left) to canvas units from the canvas's lower-left corner.</summary>
    public Vector2 ScreenToCanvasPoint(Vector2 screenPoint) => screenPoint / ScaleFactor;

    internal void SetScreenSize(Vector2 size) => _screenSize = size;

    /// <summary>Puts the canvas object at the screen's centre with the scale factor, so world positions are screen pixels.</summary>
    internal void PlaceOnScreen()
    {
        var scaler = GetBehaviour<CanvasScaler>();
        var screen = EffectiveScreenSize(scaler);
        var scale = scaler is { IsActiveAndEnabled: true } ? scaler.GetScaleFactor(screen) : 1f;
        var position = new Vector3(screen.X * 0.5f, screen.Y * 0.5f, 0f);
        var parentScale = Transform.Parent?.LossyScale ?? Vector3.One;
        var localScale = new Vector3(scale / parentScale.X, scale / parentScale.Y, 1f);
        if (Transform.Position != position) Transform.Position = position;
        if (Transform.LocalScale != localScale) Transform.LocalScale = localScale;
    }

    // Until the host reports a screen, the canvas assumes the screen is its reference resolution.
    private Vector2 EffectiveScreenSize(CanvasScaler? scaler)
    {
        if (_screenSize.X > 0f && _screenSize.Y > 0f) return _screenSize;
        return scaler?.ReferenceResolution ?? Vector2.Zero;
    }
}
