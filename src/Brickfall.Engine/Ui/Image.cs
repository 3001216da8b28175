using Brickfall.Engine.Ui.Drawing;

namespace Brickfall.Engine.Ui;

/// <summary>
/// A sprite or a plain colour over the object's rectangle: stretched, sliced into nine patches, or
/// filled in part (a horizontal bar or a radial sweep) by <see cref="fillAmount"/>.
/// </summary>
public sealed class Image : Graphic
{
    /// <summary>The picture; none draws the plain colour.</summary>
    public Sprite? sprite;

    public ImageType type = ImageType.Simple;

    public FillMethod fillMethod = FillMethod.Radial360;

    public FillOrigin fillOrigin = FillOrigin.Bottom;

    /// <summary>0 to 1: how much of a filled image shows.</summary>
    public float fillAmount = 1f;

    /// <summary>Radial fills sweep clockwise when set, anticlockwise otherwise.</summary>
    public bool fillClockwise = true;

    protected internal override void PopulateDrawList(DrawList drawList, in GraphicPlacement placement)
    {
        var tint = Tint(color, placement.groupAlpha);
        var rect = placement.rect;
        switch (type)
        {
            case ImageType.Sliced when sprite is { hasBorder: true }:
                drawList.AddSliced(placement.localToScreen, rect, SlicedSprite.FitBorder(sprite.border, rect), tint, sprite);
                break;
            case ImageType.Filled when fillMethod == FillMethod.Horizontal:
                if (fillAmount <= 0f) return;
                ImageFill.Horizontal(rect, fillAmount, fillOrigin, out var filled, out var uv);
                drawList.AddQuad(placement.localToScreen, filled, uv, tint, sprite);
                break;
            case ImageType.Filled:
                Span<UiVertex> fan = stackalloc UiVertex[ImageFill.MaxRadialVertices];
                var count = ImageFill.Radial360(rect, fillAmount, fillOrigin, fillClockwise, fan);
                if (count == 0) return;
                fan[..count].CopyTo(drawList.AddPolygon(placement.localToScreen, count, tint, sprite));
                break;
            default:
                drawList.AddQuad(placement.localToScreen, rect, tint, sprite);
                break;
        }
    }
}
