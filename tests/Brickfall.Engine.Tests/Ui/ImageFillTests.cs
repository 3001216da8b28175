/*
 * Checks the geometry of partly filled images: the radial fill as a triangle fan, the horizontal
 * fill as a cut rectangle, and the polygon command an image makes of its fan. The radial tests
 * call ImageFill directly with a buffer on the stack and look only at the first count vertices.
 * Coordinates have y pointing up, and texture coordinates run from 0 to 1 across the full
 * rectangle.
 */
using System.Globalization;
using System.Numerics;
using Brickfall.Engine.Mathematics;
using Brickfall.Engine.Ui;
using Brickfall.Engine.Ui.Drawing;

namespace Brickfall.Engine.Tests.Ui;

public class ImageFillTests
{
    // A 2 × 2 square from the origin; vertices are "x,y" separated by blanks, the fan's centre first.
    [Theory]
    [InlineData(0.25f, FillOrigin.Bottom, true, "1,1 1,0 0,0 0,1")]
    [InlineData(0.25f, FillOrigin.Bottom, false, "1,1 1,0 2,0 2,1")]
    [InlineData(0.5f, FillOrigin.Left, true, "1,1 0,1 0,2 2,2 2,1")]
    [InlineData(0.125f, FillOrigin.Top, true, "1,1 1,2 2,2")]
    [InlineData(0.75f, FillOrigin.Right, true, "1,1 2,1 2,0 0,0 0,2 1,2")]
    [InlineData(1f, FillOrigin.Right, false, "1,1 2,1 2,2 0,2 0,0 2,0 2,1")]
    [InlineData(0f, FillOrigin.Bottom, true, "")]
    public void ARadialFillSweepsFromTheMiddleOfItsOriginSidePastTheCorners(float amount, FillOrigin origin, bool clockwise, string expected)
    {
        Span<UiVertex> fan = stackalloc UiVertex[ImageFill.MaxRadialVertices];
        // A quarter clockwise from the bottom starts at (1,0), turns the corner (0,0) and ends at
        // (0,1). A full turn needs seven vertices: the centre, the start, four corners and the
        // start again to close the fan. A zero amount returns no vertices, hence the empty string.
        var count = ImageFill.Radial360(new Rect(0f, 0f, 2f, 2f), amount, origin, clockwise, fan);

        var actual = string.Join(" ", fan[..count].ToArray().Select(v => string.Create(CultureInfo.InvariantCulture, $"{v.Position.X:0.###},{v.Position.Y:0.###}")));
        Assert.Equal(expected, actual);
    }

    [Theory]
    [InlineData(0.125f)]
    [InlineData(0.375f)]
    [InlineData(0.5f)]
    [InlineData(0.625f)]
    [InlineData(0.875f)]
    [InlineData(1f)]
    public void AtEveryEighthTheRadialFillCoversThatShareOfAnyRectangle(float amount)
    {
        // The sides differ on purpose. An eighth must reach from the bottom middle to the corner,
        // 100 × 50 / 2 = 2500 of 20000; a true 45° angle would cover only 1250.
        var rect = new Rect(10f, 20f, 200f, 100f);
        Span<UiVertex> fan = stackalloc UiVertex[ImageFill.MaxRadialVertices];
        var count = ImageFill.Radial360(rect, amount, FillOrigin.Bottom, clockwise: true, fan);

        var area = 0f;
        for (var i = 1; i < count - 1; i++)
        {
            var a = fan[i].Position - fan[0].Position;
            var b = fan[i + 1].Position - fan[0].Position;
            // Half the cross product is the area of one fan triangle. Its sign depends on the
            // winding, so the absolute value is summed.
            area += MathF.Abs(a.X * b.Y - a.Y * b.X) * 0.5f;
        }
        Assert.Equal(amount * rect.Width * rect.Height, area, 1);
        for (var i = 0; i < count; i++)
        {
            Assert.Equal((fan[i].Position - rect.Min) / rect.Size, fan[i].Uv);
        }
    }

    [Fact]
    public void AHorizontalFillFromTheRightKeepsTheRightPartAndItsTexture()
    {
        ImageFill.Horizontal(new Rect(0f, 0f, 200f, 50f), 0.25f, FillOrigin.Right, out var filled, out var uv);

        // A quarter of 200 is 50, kept at the right end from 150 on. The texture is cut alike, so
        // it is not squeezed.
        Assert.Equal(new Rect(150f, 0f, 50f, 50f), filled);
        Assert.Equal(new Rect(0.75f, 0f, 0.25f, 1f), uv);
    }

    [Fact]
    public void AFilledImageDrawsItsSectorAsAPolygon()
    {
        var ui = new UiFixture();
        var image = ui.AddImage("meter", size: new Vector2(200f, 200f));
        image.Type = ImageType.Filled;
        image.FillAmount = 0.25f;

        var list = ui.ui.BuildDrawList();

        var command = Assert.Single(list.Commands.ToArray());
        Assert.Equal(DrawCommandKind.Polygon, command.Kind);
        // The centre, the start, one corner and the end. Start indexes the list's common vertex
        // array, and the first vertex there is the fan's centre.
        Assert.Equal(4, command.Count);
        Assert.Equal(ui.Screen(0f, 0f), Vector2.Transform(list.Vertices[command.Start].Position, command.Transform));
    }
}
