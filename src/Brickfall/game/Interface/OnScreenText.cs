using System.Numerics;
using Brickfall.Engine.Mathematics;
using Brickfall.Engine.Platform.Device;

namespace Brickfall.Game.Interface;

/// <summary>
/// Keeps a floating text (a shot's rating, the ball's flavour text) wholly on screen: inside the safe area by a margin
/// and below the level bar along the top.
/// </summary>
public static class OnScreenText
{
    /// <summary>The share of the screen's height, under the top inset, that the level bar covers.</summary>
    public const float TopBarShare = 0.17f;

    /// <summary>The gap kept to the other edges, as a share of the screen's width.</summary>
    public const float MarginShare = 0.03f;

    /// <summary>Where a text may go on a screen of a size with the safe area's insets, in pixels from the bottom left.</summary>
    public static Rect Area(Vector2 screenSize, int top, int bottom, int left, int right)
    {
        var margin = screenSize.X * MarginShare;
        return Rect.MinMax(left + margin, bottom + margin, screenSize.X - right - margin, screenSize.Y - top - screenSize.Y * TopBarShare);
    }

    /// <summary>Where a text may go on the device's screen, inside the safe area once it is known.</summary>
    public static Rect Area(DeviceInfo device, AppContext app)
    {
        var screen = new Vector2(device.ScreenWidth, device.ScreenHeight);
        if (!app.hasSafeArea)
            return Area(screen, 0, 0, 0, 0);
        var insets = app.safeArea;
        return Area(screen, insets.Top, insets.Bottom, insets.Left, insets.Right);
    }

    /// <summary>
    /// The centre nearest to <paramref name="centre"/> at which a box of <paramref name="halfSize"/> lies inside
    /// <paramref name="area"/>; along an axis where the box is larger than the area it is centred on the area.
    /// </summary>
    public static Vector2 Clamp(Vector2 centre, Vector2 halfSize, Rect area) =>
        new(ClampAxis(centre.X, halfSize.X, area.XMin, area.XMax), ClampAxis(centre.Y, halfSize.Y, area.YMin, area.YMax));

    private static float ClampAxis(float value, float half, float min, float max)
    {
        if (max - min <= 2f * half)
            return (min + max) * 0.5f;
        return Math.Clamp(value, min + half, max - half);
    }
}
