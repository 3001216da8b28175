/*
 * Checks the scale factor a canvas gets from the screen size, its reference resolution and the
 * match value, and the canvas size in units that follows from it.
 */
using System.Numerics;

namespace Brickfall.Engine.Tests.Ui;

public class CanvasScalerTests
{
    /// <summary>
    /// A match of 0 uses the width ratio and 1 the height ratio, here 2340 / 1920 = 1.21875.
    /// Between them the logarithms are averaged: ratios of 2 and 0.5 give 1, where a plain average
    /// would give 1.25.
    /// </summary>
    [Theory]
    [InlineData(1080f, 1920f, 0f, 1f)]
    [InlineData(540f, 960f, 0f, 0.5f)]
    [InlineData(1080f, 2340f, 0f, 1f)]
    [InlineData(1080f, 2340f, 1f, 1.21875f)]
    [InlineData(2160f, 1920f, 0.5f, 1.41421356f)]
    [InlineData(2160f, 960f, 0.5f, 1f)]
    public void TheScaleFactorBlendsWidthAndHeightMatchesLogarithmically(float width, float height, float match, float expected)
    {
        var ui = new UiFixture(width, height, match);
        ui.ui.Layout();

        Assert.Equal(expected, ui.canvas.ScaleFactor, 4);
        var rect = ui.canvas.Rect;
        Assert.Equal(width / expected, rect.Width, 2);
        Assert.Equal(height / expected, rect.Height, 2);
        // The canvas object sits at the middle of the screen in pixels, whatever the scale.
        Assert.Equal(new Vector2(width / 2f, height / 2f), new Vector2(ui.canvasObject.Transform.Position.X, ui.canvasObject.Transform.Position.Y));
    }

    [Fact]
    public void AReferenceGrownByTheSafeAreaKeepsTheInsetsInCanvasUnits()
    {
        // 1080 × 2340 pixels with 140 pixels of insets: the canvas is authored 1080 × 2034.87 and matches height.
        var ui = new UiFixture(1080f, 2340f, match: 1f);
        ui.scaler.ReferenceResolution = new Vector2(1080f, 1920f * 2480f / 2340f);
        ui.ui.Layout();

        Assert.Equal(2034.87f, ui.canvas.Rect.Height, 1);
        // The scale is 2340 / 2034.87 ≈ 1.15, so 140 pixels become about 121.74 units.
        Assert.Equal(121.74f, 140f / ui.canvas.ScaleFactor, 1);
    }
}
