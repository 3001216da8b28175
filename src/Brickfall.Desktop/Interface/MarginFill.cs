namespace Brickfall.Desktop.Interface;

/// <summary>
/// A backdrop of the interface (a screen's background, a popup's dimming, the splash) carried on into the window's
/// margins beside the play area, along one axis: stretched from each of its sides that reaches the play area's edge
/// to the window's edge, its picture held at its edge texel there, so a gradient or a dimming goes on unbroken.
/// </summary>
internal static class MarginFill
{
    /// <summary>The most spans <see cref="Spans"/> writes: each of the two margins cut at the backdrop's two sides.</summary>
    public const int MaximumSpans = 6;

    /// <summary>Half a pixel short of the play area's edge still reaches it: layouts round.</summary>
    public const float Reach = 0.5f;

    /// <summary>
    /// The pieces of the two margins a backdrop covers, as spans of the axis with the texture coordinate at each end.
    /// The backdrop spans <paramref name="from"/> to <paramref name="to"/> with the texture coordinates
    /// <paramref name="textureFrom"/> to <paramref name="textureTo"/>; the play area spans 0 to <paramref name="areaLength"/>
    /// and the window <paramref name="windowFrom"/> (0 or less) to <paramref name="windowTo"/>.
    /// </summary>
    /// <returns>How many spans were written: none for an element that reaches neither edge of the play area.</returns>
    public static int Spans(float from, float to, float textureFrom, float textureTo, float areaLength, float windowFrom, float windowTo, Span<Span1D> spans)
    {
        if (!(to > from)) return 0;
        var start = from <= Reach ? Math.Min(from, windowFrom) : from;
        var end = to >= areaLength - Reach ? Math.Max(to, windowTo) : to;
        var count = 0;
        count = Cut(windowFrom, 0f, start, end, from, to, textureFrom, textureTo, spans, count);
        return Cut(areaLength, windowTo, start, end, from, to, textureFrom, textureTo, spans, count);
    }

    // The part of one margin the stretched backdrop covers, cut where the backdrop's own sides are, so that every span's
    // texture coordinate runs linearly (held inside the stretch, following the picture over the backdrop itself).
    private static int Cut(float marginFrom, float marginTo, float start, float end, float from, float to, float textureFrom, float textureTo, Span<Span1D> spans, int count)
    {
        var low = Math.Max(marginFrom, start);
        var high = Math.Min(marginTo, end);
        if (!(high > low)) return count;
        Span<float> cuts = [low, Math.Clamp(from, low, high), Math.Clamp(to, low, high), high];
        for (var i = 0; i < 3; i++)
        {
            if (!(cuts[i + 1] > cuts[i])) continue;
            spans[count++] = new Span1D(cuts[i], cuts[i + 1], Texture(cuts[i]), Texture(cuts[i + 1]));
        }
        return count;

        float Texture(float position) => textureFrom + (Math.Clamp(position, from, to) - from) / (to - from) * (textureTo - textureFrom);
    }

    /// <summary>A stretch of one axis and the texture coordinates at its two ends.</summary>
    internal readonly record struct Span1D(float From, float To, float TextureFrom, float TextureTo);
}
