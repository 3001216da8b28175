/*
 * Checks the geometry that keeps a floating text on the screen: Clamp moves a text's centre into
 * an area, and Area derives that area from the screen size and its insets.
 */
using System.Numerics;
using Brickfall.Engine.Mathematics;
using Brickfall.Game.Interface;

namespace Brickfall.Tests.Game.Interface;

public class OnScreenTextTests
{
    private static readonly Rect _area = Rect.MinMax(20f, 30f, 520f, 800f);

    [Theory]
    [InlineData(270f, 400f, 270f, 400f)] // inside: left where it is
    [InlineData(40f, 400f, 120f, 400f)] // past the left edge
    [InlineData(530f, 400f, 420f, 400f)] // past the right edge
    [InlineData(270f, 790f, 270f, 760f)] // under the level bar
    [InlineData(270f, 10f, 270f, 70f)] // below the bottom
    [InlineData(0f, 1000f, 120f, 760f)] // a corner: both axes
    public void ATextIsMovedTheLeastThatKeepsItWhollyInside(float x, float y, float expectedX, float expectedY)
    {
        // The size passed is half the text's size, so in this area the centre may range over x 120
        // to 420 and y 70 to 760.
        var centre = OnScreenText.Clamp(new Vector2(x, y), new Vector2(100f, 40f), _area);

        Assert.Equal(new Vector2(expectedX, expectedY), centre);
    }

    [Fact]
    public void ATextWiderThanTheAreaIsCentredOnIt()
    {
        // A half width of 300 needs 600 of the 500 available, so x becomes the middle, (20 + 520)
        // / 2 = 270.
        var centre = OnScreenText.Clamp(new Vector2(30f, 400f), new Vector2(300f, 40f), _area);

        Assert.Equal(new Vector2(270f, 400f), centre);
    }

    [Fact]
    public void TheAreaKeepsTheMarginsTheInsetsAndTheLevelBarFree()
    {
        var area = OnScreenText.Area(new Vector2(1000f, 2000f), top: 100, bottom: 50, left: 10, right: 20);

        // Gives 40, 80, 950 and 1560; y grows upwards, so the top inset and the bar come off the
        // maximum.
        Assert.Equal(Rect.MinMax(10f + 30f, 50f + 30f, 1000f - 20f - 30f, 2000f - 100f - 340f), area);
    }
}
