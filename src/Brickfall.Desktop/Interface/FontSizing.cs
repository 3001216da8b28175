namespace Brickfall.Desktop.Interface;

/// <summary>
/// Which atlas height a text of a given pixel height is drawn from. Up to <see cref="ExactLimit"/> pixels
/// every whole height has its own atlas, drawn one texel to one pixel so the text stays crisp; larger
/// texts share atlases in steps and are drawn scaled, where a fraction of a pixel no longer shows.
/// </summary>
internal static class FontSizing
{
    public const int ExactLimit = 96;
    public const int LargestAtlas = 256;

    /// <summary>The atlas height for a text <paramref name="pixelHeight"/> high (ascender to descender); <paramref name="exact"/> when it is drawn unscaled.</summary>
    public static int AtlasHeight(float pixelHeight, out bool exact)
    {
        if (pixelHeight <= ExactLimit + 0.5f)
        {
            exact = true;
            return Math.Max(1, (int)MathF.Round(pixelHeight));
        }
        exact = false;
        var step = pixelHeight <= 2 * ExactLimit ? 4 : 16;
        return Math.Min(LargestAtlas, (int)MathF.Round(pixelHeight / step) * step);
    }
}
