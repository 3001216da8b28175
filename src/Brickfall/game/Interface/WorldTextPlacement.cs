using System.Numerics;
using Brickfall.Engine.Mathematics;
using Brickfall.Engine.Rendering;

namespace Brickfall.Game.Interface;

/// <summary>Keeps a line of 3D text, all along the rise it floats through, wholly inside an area of the screen.</summary>
public static class WorldTextPlacement
{
    // A character of the world text's font is at most about this share of a line's height wide, spacing included.
    private const float CharacterWidthShare = 0.75f;

    /// <summary>
    /// The start and the end of a rise of <paramref name="text"/> from <paramref name="start"/> by <paramref name="rise"/>,
    /// each moved across the view at its own depth, the least that keeps the text, grown by <paramref name="growth"/>,
    /// inside <paramref name="area"/> (screen pixels).
    /// </summary>
    public static (Vector3 Start, Vector3 End) Place(Camera camera, TextMesh text, Vector3 start, Vector3 rise, float growth, Rect area)
    {
        var placedStart = OnScreen(camera, text, start, growth, area);
        return (placedStart, OnScreen(camera, text, placedStart + rise, growth, area));
    }

    private static Vector3 OnScreen(Camera camera, TextMesh text, Vector3 position, float growth, Rect area)
    {
        var screen = camera.WorldToScreenPoint(position);
        if (screen.Z <= camera.NearClipPlane) return position;
        var up = camera.Transform.Up;
        var right = camera.Transform.Right;
        // Screen pixels per world unit at the text's depth, across the view.
        var above = camera.WorldToScreenPoint(position + up);
        var pixels = new Vector2(above.X - screen.X, above.Y - screen.Y).Length();
        if (pixels <= 0f) return position;
        var world = text.Transform.LocalToWorldMatrix;
        var lineHeight = text.CharacterSize * new Vector3(world.M11, world.M12, world.M13).Length();
        var halfSize = new Vector2(text.Text.Length * CharacterWidthShare * lineHeight, lineHeight) * (0.5f * growth * pixels);
        var centre = new Vector2(screen.X, screen.Y);
        var shift = OnScreenText.Clamp(centre, halfSize, area) - centre;
        return position + right * (shift.X / pixels) + up * (shift.Y / pixels);
    }
}
