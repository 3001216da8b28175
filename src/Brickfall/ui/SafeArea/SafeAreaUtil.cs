namespace Brickfall.Ui.SafeArea;

/// <summary>Turns screen-pixel heights of the safe area into canvas units.</summary>
public static class SafeAreaUtil
{
    /// <summary>
    /// <paramref name="height"/> pixels in canvas units, truncated toward zero; unchanged when the screen has no insets
    /// or the factor has not been measured yet.
    /// </summary>
    public static int CalculatePhysicalHeight(int height)
    {
        var app = Contexts.sharedInstance.app;
        if (!app.hasSafeAreaFactor)
            return height;
        var factor = app.safeAreaFactor;
        if (factor.BorderScreenSize.Y <= 0f)
            return height;
        return (int)(factor.BorderCanvasSize.Y * height / factor.BorderScreenSize.Y);
    }
}
