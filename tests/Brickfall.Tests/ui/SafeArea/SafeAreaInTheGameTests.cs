/*
 * Starts headless games with simulated top and bottom insets and checks what these do to a canvas,
 * its background, a camera and the main menu. Two tests build their own canvas or camera, add it
 * to the active scene and run a frame so that its safe-area behaviour can act; the others look at
 * the game's own objects. Screen rects have y growing upwards, so the top inset is taken off the
 * screen height and the bottom one counts from zero.
 */
using System.Numerics;
using Brickfall.Engine.Mathematics;
using Brickfall.Engine.Platform.Device;
using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Ui;
using Brickfall.Engine.Ui.Layout;
using Brickfall.Hosting;
using Brickfall.Ui.Controls;
using Brickfall.Ui.Elements;
using Brickfall.Ui.SafeArea;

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
        // Added to the scene only when the whole tree is wired, so the frame that follows sees it
        // complete.
        game.Engine.Stage.ActiveScene!.AddRoot(canvasObject);
        game.RunFrames(1);

        var factor = game.Contexts.app.safeAreaFactor;
        Assert.Equal(factor.RequiredCanvasSize, scaler.ReferenceResolution);
        Assert.True(scaler.ReferenceResolution.Y > 1920f, "the canvas grows by the insets");
        Assert.Equal(SafeAreaUtil.CalculatePhysicalHeight(60), topSpacer.PreferredHeight);
        Assert.Equal(SafeAreaUtil.CalculatePhysicalHeight(24), bottomSpacer.PreferredHeight);
        Assert.True(topSpacer.PreferredHeight > 0f);
        // The background must cover the whole screen although the insets are uneven: 18 is (60 -
        // 24) / 2, the shift up from the middle of the clear area to the middle of the screen, and
        // the 84 below is 60 + 24, the height to win back.
        Assert.Equal(new Vector2(0f, SafeAreaUtil.CalculatePhysicalHeight(18)), backgroundRect.AnchoredPosition);
        Assert.Equal(new Vector2(0f, SafeAreaUtil.CalculatePhysicalHeight(84) + 1), backgroundRect.SizeDelta);
    }

    /// <summary>
    /// On a screen 960 high, an inset of 960 leaves nothing and 481 leaves 479, one short of half.
    /// The int.MaxValue pair would wrap to -2 if added as int, so it catches a check that relies on
    /// such a sum.
    /// </summary>
    [Theory]
    [InlineData(5000, 5000)]
    [InlineData(960, 0)]
    [InlineData(0, 481)]
    [InlineData(int.MaxValue, int.MaxValue)]
    public void InsetsThatLeaveLessThanHalfTheScreenAreRefusedWithAnErrorAndTheGamePlaysWithoutThem(int top, int bottom)
    {
        using var prefs = new PreferencesFile();
        using var game = Brickfall.Tests.Game.Interface.LevelLoop.Play(prefs, safeAreaTop: top, safeAreaBottom: bottom);

        game.PlayLevelUntilItEnds();

        var safeArea = game.Contexts.app.safeArea;
        Assert.Equal((0, 0), (safeArea.Top, safeArea.Bottom));
        Assert.Contains(game.Log, line => line.StartsWith("[ERROR] Brickfall.Engine.Platform.Device.DeviceInfo: The safe-area insets " + top + "," + bottom, StringComparison.Ordinal));
    }

    /// <summary>
    /// A half-height of 10 at 9:16 has a half-width of 5.625. Keeping that width on 1080 by 2340
    /// takes 5.625 * 2340 / 1080 = 12.1875, and half the inset difference, 30 pixels, is 30 *
    /// 24.375 / 2340 = 0.3125 units up. With 50 and 50 the height decides: 10 * 1920 / 1820 =
    /// 10.54945, and equal insets give no rise.
    /// </summary>
    [Theory]
    [InlineData(1080, 2340, 100, 40, 12.1875f, 0.3125f)]
    [InlineData(1080, 1920, 50, 50, 10.54945f, 0f)]
    [InlineData(1080, 1920, 0, 0, 10f, 0f)]
    public void ACameraShowsItsTargetPictureWholeInsideTheSafeAreaAndCentredOnIt(int width, int height, int top, int bottom, float size, float rise)
    {
        using var game = HeadlessGame.Start(new HeadlessOptions { Device = new DeviceOptions { Country = "US", ScreenWidth = width, ScreenHeight = height, SafeAreaTop = top, SafeAreaBottom = bottom } });
        game.RunFrames(1);
        var cameraObject = new SceneObject("SafeCamera");
        cameraObject.Transform.Position = new Vector3(2f, 3f, -10f);
        var camera = cameraObject.AddBehaviour(new Engine.Rendering.Camera { Orthographic = true, OrthographicSize = 10f });
        cameraObject.AddBehaviour<SafeAreaCamera>();
        game.Engine.Stage.ActiveScene!.AddRoot(cameraObject);

        game.RunFrames(1);

        Assert.Equal(size, camera.OrthographicSize, 3);
        Assert.Equal(new Vector3(2f, 3f + rise, -10f), cameraObject.Transform.Position);
    }

    [Fact]
    public void TheSimulatedInsetsMoveTheMenusControlsOutFromUnderThemWhileTheBackgroundStillCoversTheScreen()
    {
        const int top = 80, bottom = 50;
        using var plain = HeadlessGame.Start(new HeadlessOptions { Device = new DeviceOptions { Country = "US" } });
        var (plainSettings, plainTile) = Rects(plain);
        // Closed before the second game starts, so that the two do not run together. The using
        // disposes it again at the end, so Dispose must bear a second call.
        plain.Dispose();

        using var game = HeadlessGame.Start(new HeadlessOptions { Device = new DeviceOptions { Country = "US", SafeAreaTop = top, SafeAreaBottom = bottom } });
        var (settings, tile) = Rects(game);
        var background = game.FindActive("MainMenu/Background")!.GetBehaviour<RectTransform>()!.ScreenRect;

        Assert.True(settings.YMax <= 960 - top, "the settings button sits below the top inset: " + settings);
        Assert.True(tile.Y >= bottom, "the tile sits above the bottom inset: " + tile);
        // This pair checks the test itself: without insets both controls reach into the covered
        // strips, so it is the insets that move them out.
        Assert.True(plainSettings.YMax > 960 - top, "without insets the button would be under the notch: " + plainSettings);
        Assert.True(plainTile.Y < bottom, "without insets the tile would be under the home bar: " + plainTile);
        Assert.True(background.Y <= 0.5f && background.YMax >= 959.5f, "the background reaches under both insets: " + background);
    }

    private static (Rect Settings, Rect Tile) Rects(HeadlessGame game)
    {
        game.RunUntil(() => game.Contexts.app.isGameReady, maxFrames: 600);
        game.RunFrames(90);
        // The size is set and the layout run by hand, so the rects read next belong to the
        // device's size and not to an earlier layout.
        game.Engine.Ui.ScreenSize = new Vector2(game.Platform.Device.ScreenWidth, game.Platform.Device.ScreenHeight);
        game.Engine.Ui.Layout();
        return (game.FindActive("MainMenu/TopBar/SettingsButton")!.GetBehaviour<RectTransform>()!.ScreenRect,
            game.FindActive("MainMenu/XpromoSlot/Xpromo")!.GetBehaviour<RectTransform>()!.ScreenRect);
    }
}
