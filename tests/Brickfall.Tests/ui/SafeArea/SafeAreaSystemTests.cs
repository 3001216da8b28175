/*
 * Checks how a device's screen size and insets become the safe-area components that layout reads.
 * Each test builds a SafeAreaSystem over a simulated device; Initialize publishes the insets and
 * the factor derived from them, and Execute derives the factor again after the insets are
 * replaced. SafeAreaUtil takes only a height, so it depends on process-wide state, which is why
 * the tests work on the shared Contexts instance.
 */
using System.Numerics;
using Brickfall.Core.Config;
using Brickfall.Engine.Platform.Device;
using Brickfall.Ui.SafeArea;

namespace Brickfall.Tests.Ui.SafeArea;

[Collection(ProcessWideStateCollection.Name)]
public sealed class SafeAreaSystemTests : IDisposable
{
    private readonly Contexts _contexts;

    public SafeAreaSystemTests()
    {
        // xUnit constructs the class anew for each test, so no components carry over from an
        // earlier one. The config goes in before any system is initialized.
        Contexts.ResetSharedInstance();
        _contexts = Contexts.sharedInstance;
        _contexts.config.SetGameConfig(new GameConfigAsset());
    }

    public void Dispose() => Contexts.ResetSharedInstance();

    [Fact]
    public void TheInsetsArePublishedWithTheCanvasSizeThatKeepsTheReferenceLayoutInsideThem()
    {
        var device = new DeviceInfo(1080, 2340, "US", "English");
        device.SetSimulatedInsets(100, 40);

        new SafeAreaSystem(_contexts, device).Initialize();

        var safeArea = _contexts.app.safeArea;
        Assert.Equal((100, 40, 0, 0), (safeArea.Top, safeArea.Bottom, safeArea.Left, safeArea.Right));
        var factor = _contexts.app.safeAreaFactor;
        // The border is the sum of opposite insets: 0 + 0 across and 100 + 40 down.
        Assert.Equal(new Vector2(0f, 140f), factor.BorderScreenSize);
        Assert.Equal(1080f, factor.RequiredCanvasSize.X);
        // The reference height grows by the border scaled to it: 1920 + 140 × 1920 / 2340 =
        // 2034.87.
        Assert.Equal(2034.87f, factor.RequiredCanvasSize.Y, 0.01f);
        Assert.Equal(0f, factor.BorderCanvasSize.X);
        // The border in canvas units: 140 × 2034.87 / 2340 = 121.74.
        Assert.Equal(121.74f, factor.BorderCanvasSize.Y, 0.01f);
        // The same ratio, about 0.8696, gives 86.96 and 34.78; the fractions are dropped, not
        // rounded.
        Assert.Equal(86, SafeAreaUtil.CalculatePhysicalHeight(100));
        Assert.Equal(34, SafeAreaUtil.CalculatePhysicalHeight(40));
    }

    [Fact]
    public void ADeviceWithoutInsetsKeepsTheReferenceResolutionAndHeightsUnchanged()
    {
        new SafeAreaSystem(_contexts, new DeviceInfo(720, 1280, "US", "English")).Initialize();

        var factor = _contexts.app.safeAreaFactor;
        Assert.Equal(Vector2.Zero, factor.BorderScreenSize);
        Assert.Equal(new Vector2(1080f, 1920f), factor.RequiredCanvasSize);
        // The canvas is 1.5 times this screen, yet without a border the height is not scaled.
        Assert.Equal(57, SafeAreaUtil.CalculatePhysicalHeight(57));
    }

    [Fact]
    public void ReplacingTheSafeAreaDerivesTheFactorAgain()
    {
        var system = new SafeAreaSystem(_contexts, new DeviceInfo(1080, 1920, "US", "English"));
        system.Initialize();

        _contexts.app.ReplaceSafeArea(96, 0, 0, 0);
        // Replacing the component leaves the factor stale until Execute runs; then 1920 + 96 ×
        // 1920 / 1920 = 2016.
        system.Execute();

        Assert.Equal(new Vector2(1080f, 2016f), _contexts.app.safeAreaFactor.RequiredCanvasSize);
    }

    [Theory]
    [InlineData(0, 1920)]
    [InlineData(1080, 0)]
    [InlineData(0, 0)]
    public void AScreenWithoutWidthOrHeightGivesFiniteFactors(int width, int height)
    {
        // Float division by zero yields infinity or NaN instead of throwing, so a bad factor would
        // spread silently into layout.
        var system = new SafeAreaSystem(_contexts, new DeviceInfo(width, height, "US", "English"));
        system.Initialize();
        _contexts.app.ReplaceSafeArea(60, 20, 0, 0);
        system.Execute();

        var factor = _contexts.app.safeAreaFactor;
        Assert.True(float.IsFinite(factor.RequiredCanvasSize.X) && float.IsFinite(factor.RequiredCanvasSize.Y), "required size " + factor.RequiredCanvasSize);
        Assert.True(float.IsFinite(factor.BorderCanvasSize.X) && float.IsFinite(factor.BorderCanvasSize.Y), "border size " + factor.BorderCanvasSize);
        Assert.True(factor.RequiredCanvasSize.X > 0f && factor.RequiredCanvasSize.Y > 0f, "a canvas keeps a size to lay out in");
        Assert.InRange(SafeAreaUtil.CalculatePhysicalHeight(60), 0, 200);
    }
}
