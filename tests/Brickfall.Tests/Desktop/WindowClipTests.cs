using System.Numerics;
using Brickfall.Desktop.Host.Window;
using Brickfall.Desktop.Rendering;

namespace Brickfall.Tests.Desktop;

public sealed class WindowClipTests
{
    [Theory]
    [InlineData(540, 960)]   // the game's own size: nothing changes
    [InlineData(1280, 720)]  // landscape: the scene goes on left and right of the play area
    [InlineData(1920, 1080)] // a full-screen landscape screen
    [InlineData(800, 1200)]  // wider than portrait, but tall
    [InlineData(540, 1200)]  // taller than portrait: the scene goes on above and below
    public void EveryPointOfThePlayAreasViewLandsOnThePixelItHadInThePlayArea(int windowWidth, int windowHeight)
    {
        var area = PlayArea.Fit(windowWidth, windowHeight, 540, 960);
        var widen = WindowClip.FromPlayArea(new WindowFrame(windowWidth, windowHeight, area));
        var bottom = windowHeight - area.Y - area.Height;

        foreach (var (x, y) in new[] { (-1f, -1f), (1f, 1f), (0.3f, -0.6f), (-0.8f, 0.9f) })
        {
            // A point of a perspective projection: clip coordinates before the division by w.
            const float W = 2.5f;
            var clip = Vector4.Transform(new Vector4(x * W, y * W, 0.4f, W), widen);
            var pixelX = (clip.X / clip.W + 1f) * 0.5f * windowWidth;
            var pixelY = (clip.Y / clip.W + 1f) * 0.5f * windowHeight;

            Assert.Equal(area.X + (x + 1f) * 0.5f * area.Width, pixelX, 0.01f);
            Assert.Equal(bottom + (y + 1f) * 0.5f * area.Height, pixelY, 0.01f);
            Assert.Equal(0.4f, clip.Z, 1e-5f);
        }
    }
}
