using System.Numerics;
using Brickfall.Engine.SceneGraph;

namespace Brickfall.Engine.Ui;

/// <summary>
/// Scales a canvas with the screen: the layout is authored for a reference resolution, and the scale
/// factor blends (logarithmically) between matching the screen's width and matching its height.
/// </summary>
public sealed class CanvasScaler : Behaviour
{
    /// <summary>The screen size the layout is authored for, in canvas units.</summary>
    public Vector2 ReferenceResolution = new(1080f, 1920f);

    /// <summary>0 follows the screen's width, 1 its height, values between blend the two.</summary>
    public float MatchWidthOrHeight;

    public float GetScaleFactor(Vector2 screenSize) => ComputeScaleFactor(screenSize, ReferenceResolution, MatchWidthOrHeight);

    /// <summary>Screen pixels per canvas unit; 1 when either size is empty.</summary>
    public static float ComputeScaleFactor(Vector2 screenSize, Vector2 referenceResolution, float matchWidthOrHeight)
    {
        if (screenSize.X <= 0f || screenSize.Y <= 0f || referenceResolution.X <= 0f || referenceResolution.Y <= 0f) return 1f;
        var widthLog = MathF.Log2(screenSize.X / referenceResolution.X);
        var heightLog = MathF.Log2(screenSize.Y / referenceResolution.Y);
        var match = Math.Clamp(matchWidthOrHeight, 0f, 1f);
        return MathF.Pow(2f, widthLog + (heightLog - widthLog) * match);
    }
}
