using System.Numerics;
using Brickfall.Desktop.Host.Window;

namespace Brickfall.Tests.Desktop;

public sealed class PlayAreaTests
{
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]      // the game's own size
    [InlineData(1920, 1080, 656, 0, 607, 1080)] // a landscape screen: margins left and right
    [InlineData(540, 1200, 0, 120, 540, 960)]   // a tall window: margins above and below
    [InlineData(1080, 1920, 0, 0, 1080, 1920)]  // twice the size, no margin
    [InlineData(1, 1000, 0, 499, 1, 1)]          // never narrower than a pixel
    [InlineData(0, 960, 0, 0, 0, 0)]             // a minimised window has no play area
    public void ThePlayAreaKeepsThePortraitProportionsCentredInAnyWindow(int windowWidth, int windowHeight, int x, int y, int width, int height)
    {
        Assert.Equal(new PlayArea(x, y, width, height), PlayArea.Fit(windowWidth, windowHeight, 540, 960));
    }

    [Fact]
    public void APointOfTheWindowBecomesAPointOfTheGamesScreenMeasuredFromTheBottomLeft()
    {
        var area = PlayArea.Fit(1920, 1080, 540, 960);

        Assert.Equal(new Vector2(0f, 1080f), area.ToScreen(new Vector2(656f, 0f)));
        Assert.Equal(new Vector2(100f, 80f), area.ToScreen(new Vector2(756f, 1000f)));
        Assert.True(area.Contains(new Vector2(656f, 0f)));
        Assert.False(area.Contains(new Vector2(655f, 500f)), "a press in the margin belongs to no control");
        Assert.False(area.Contains(new Vector2(656f + 607f, 500f)));
    }
}
