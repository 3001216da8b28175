using System.Numerics;
using Brickfall.Engine.Platform.Device;
using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Ui;
using Brickfall.Engine.Ui.Layout;
using Brickfall.Hosting;
using Brickfall.Ui;

namespace Brickfall.Tests.Ui.SafeArea;

[Collection(ProcessWideStateCollection.Name)]
public sealed class SafeAreaInTheGameTests
{
    [Fact]
    public void ACanvasKeepsClearOfTheSimulatedInsetsAndItsBackgroundReachesUnderThem()
    {
        using var game = HeadlessGame.Start(new HeadlessOptions { Device = new DeviceOptions { Country = "US", ScreenWidth = 540, ScreenHeight = 960, SafeAreaTop = 60, SafeAreaBottom = 24 } });
        game.RunFrames(1);
        var safeArea = game.Contexts.app.safeArea;
        Assert.Equal((60, 24), (safeArea.Top, safeArea.Bottom));

        var canvasObject = new SceneObject("SafeCanvas");
        canvasObject.AddBehaviour<RectTransform>();
        canvasObject.AddBehaviour<Canvas>();
        var scaler = canvasObject.AddBehaviour<CanvasScaler>();
        var topSpacer = new SceneObject("TopSpacer").AddBehaviour<LayoutElement>();
        var bottomSpacer = new SceneObject("BottomSpacer").AddBehaviour<LayoutElement>();
        topSpacer.SceneObject.SetParent(canvasObject, worldPositionStays: false);
        bottomSpacer.SceneObject.SetParent(canvasObject, worldPositionStays: false);
        canvasObject.AddBehaviour(new SafeAreaCanvas { Top = topSpacer, Bottom = bottomSpacer });
        var backgroundObject = new SceneObject("Background");
        var backgroundRect = backgroundObject.AddBehaviour<RectTransform>();
        backgroundObject.AddBehaviour<UiElement>();
        backgroundObject.AddBehaviour<Image>();
        backgroundObject.AddBehaviour(new UiBackground { Image = backgroundObject.AddBehaviour<UiImage>() });
        backgroundObject.SetParent(canvasObject, worldPositionStays: false);
        game.Engine.Stage.ActiveScene!.AddRoot(canvasObject);
        game.RunFrames(1);

        var factor = game.Contexts.app.safeAreaFactor;
        Assert.Equal(factor.RequiredCanvasSize, scaler.ReferenceResolution);
        Assert.True(scaler.ReferenceResolution.Y > 1920f, "the canvas grows by the insets");
        Assert.Equal(SafeAreaUtil.CalculatePhysicalHeight(60), topSpacer.PreferredHeight);
        Assert.Equal(SafeAreaUtil.CalculatePhysicalHeight(24), bottomSpacer.PreferredHeight);
        Assert.True(topSpacer.PreferredHeight > 0f);
        Assert.Equal(new Vector2(0f, SafeAreaUtil.CalculatePhysicalHeight(18)), backgroundRect.AnchoredPosition);
        Assert.Equal(new Vector2(0f, SafeAreaUtil.CalculatePhysicalHeight(84) + 1), backgroundRect.SizeDelta);
    }
}
