using Brickfall.Engine.Mathematics;
using Brickfall.Engine.Ui.Drawing;

namespace Brickfall.Engine.Ui;

/// <summary>
/// A sprite or a plain colour over the object's rectangle: stretched, sliced into nine patches, or
/// filled in part (a horizontal bar or a radial sweep) by <see cref="FillAmount"/>. A simple sprite may keep its
/// own proportions, drawn as large as fits and centred in the rectangle.
/// </summary>
public sealed class Image : Graphic
{
    /// <summary>The picture; none draws the plain colour.</summary>
    public Sprite? Sprite;

    public ImageType Type = ImageType.Simple;

    public FillMethod FillMethod = FillMethod.Radial360;

    public FillOrigin FillOrigin = FillOrigin.Bottom;

    /// <summary>0 to 1: how much of a filled image shows.</summary>
    public float FillAmount = 1f;

    /// <summary>Radial fills sweep clockwise when set, anticlockwise otherwise.</summary>
    public bool FillClockwise = true;

    /// <summary>A simple sprite keeps its width to height: a disc stays round in a rectangle of any shape.</summary>
    public bool PreserveAspect;

    protected internal override void PopulateDrawList(DrawList drawList, in GraphicPlacement placement)
    {
        var tint = Tint(Color, placement.GroupAlpha);
        var rect = placement.Rect;
        switch (Type)
        {
            case ImageType.Sliced when Sprite is { HasBorder: true }:
                drawList.AddSliced(placement.LocalToScreen, rect, SlicedSprite.FitBorder(Sprite.Border, rect), tint, Sprite);
                break;
            case ImageType.Filled when FillMethod == FillMethod.Horizontal:
                if (FillAmount <= 0f) return;
                ImageFill.Horizontal(rect, FillAmount, FillOrigin, out var filled, out var uv);
                drawList.AddQuad(placement.LocalToScreen, filled, uv, tint, Sprite);
                break;
            case ImageType.Filled:
                Span<UiVertex> fan = stackalloc UiVertex[ImageFill.MaxRadialVertices];
                var count = ImageFill.Radial360(rect, FillAmount, FillOrigin, FillClockwise, fan);
                if (count == 0) return;
                fan[..count].CopyTo(drawList.AddPolygon(placement.LocalToScreen, count, tint, Sprite));
                break;
            default:
                drawList.AddQuad(placement.LocalToScreen, PreserveAspect ? FitAspect(rect) : rect, tint, Sprite);
                break;
        }
    }

    private Rect FitAspect(Rect rect)
    {
        if (Sprite is not { Width: > 0f, Height: > 0f } sprite || rect.Width <= 0f || rect.Height <= 0f) return rect;
        var scale = MathF.Min(rect.Width / sprite.Width, rect.Height / sprite.Height);
        var width = sprite.Width * scale;
        var height = sprite.Height * scale;
        return new Rect(rect.X + (rect.Width - width) / 2f, rect.Y + (rect.Height - height) / 2f, width, height);
    }
}
