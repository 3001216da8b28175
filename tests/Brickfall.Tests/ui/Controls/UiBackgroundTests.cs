/*
 * Checks how a background fits itself to the safe area and follows the theme. The safe area and
 * the default theme are in the contexts before AddBackground runs, so the first look comes from
 * attaching; later changes arrive through the world's event systems.
 */
using System.Numerics;
using Brickfall.Engine.Ui;
using Brickfall.Tests.Ui.Themes;
using Brickfall.Ui.Controls;
using Brickfall.Ui.Elements;
using Brickfall.Ui.Themes;

namespace Brickfall.Tests.Ui.Controls;

[Collection(ProcessWideStateCollection.Name)]
public sealed class UiBackgroundTests : IDisposable
{
    private readonly ControlWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void ASafeAreaWithATopInsetShiftsTheBackgroundByHalfOfItAndEnlargesItByAllOfItPlusOne()
    {
        // The top inset of 3 moves the background by 3 / 2 = 1 in whole numbers and enlarges it by
        // 3 + 1 = 4.
        _world.Contexts.app.SetSafeArea(3, 0, 0, 0);
        var background = AddBackground(UiBackgroundStyle.PopupBackground);
        var rect = background.GetBehaviour<RectTransform>()!;

        Assert.Equal(new Vector2(0f, 1f), rect.AnchoredPosition);
        Assert.Equal(new Vector2(0f, 4f), rect.SizeDelta);
        Assert.Equal(ThemeContent.Default.PopupBackground.Color, background.Color);

        // With 10 and 4 the shift is half the difference, (10 - 4) / 2 = 3, and the growth is the
        // sum plus one, 10 + 4 + 1 = 15.
        _world.Contexts.app.ReplaceSafeArea(10, 4, 0, 0);
        _world.RunAppEvents();
        Assert.Equal(new Vector2(0f, 3f), rect.AnchoredPosition);
        Assert.Equal(new Vector2(0f, 15f), rect.SizeDelta);
    }

    [Fact]
    public void ABackgroundRedrawsWhenTheThemeChanges()
    {
        var background = AddBackground(UiBackgroundStyle.Background);

        _world.SwitchTheme(ThemeContent.Dark);

        Assert.Equal(ThemeContent.Dark.Background.Color, background.Color);
        Assert.Same(ThemeContent.Dark.Background.Sprite, background.Sprite);
    }

    private UiBackground AddBackground(UiBackgroundStyle style)
    {
        var sceneObject = new Engine.SceneGraph.SceneObject("Background");
        sceneObject.AddBehaviour<RectTransform>();
        sceneObject.AddBehaviour<UiElement>();
        sceneObject.AddBehaviour<Image>();
        // The initializer runs before the outer call, so the UiImage is on the object before the
        // background that uses it.
        var background = sceneObject.AddBehaviour(new UiBackground { Image = sceneObject.AddBehaviour<UiImage>(), Style = style });
        var root = _world.Add("Root");
        sceneObject.SetParent(root, worldPositionStays: false);
        return background;
    }
}
