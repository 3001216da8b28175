/*
 * Follows an in-game button through up, pressed, released and disabled, which it shows by the
 * alpha of a CanvasGroup on its own object. The frame is a child image whose border colour stays
 * the same from the first state to the last.
 */
using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Ui;
using Brickfall.Tests.Ui.Themes;
using Brickfall.Ui.Controls;
using Brickfall.Ui.Elements;

namespace Brickfall.Tests.Ui.Controls;

[Collection(ProcessWideStateCollection.Name)]
public sealed class UiInGameButtonTests : IDisposable
{
    private readonly ControlWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void OnlyTheOpacityTellsUpPressedAndDisabledApartAndAClickPlaysNoSecondSound()
    {
        var sceneObject = new SceneObject("Restart");
        var element = sceneObject.AddBehaviour<UiElement>();
        var group = sceneObject.AddBehaviour<CanvasGroup>();
        var frame = new SceneObject("Frame");
        frame.AddBehaviour<Image>();
        frame.SetParent(sceneObject, worldPositionStays: false);
        var button = sceneObject.AddBehaviour(new UiInGameButton { Frame = frame.AddBehaviour<UiImage>() });
        sceneObject.SetParent(_world.Add("Root"), worldPositionStays: false);
        var clicks = 0;
        button.AddClickListener(_ => clicks++);
        var style = ThemeContent.Default.InGameButton;

        // Comparing pairs checks opacity and border together, so a state shown by recolouring the
        // frame would fail too.
        Assert.Equal((1f, style.BorderColor), (group.Alpha, button.Frame!.Color));
        button.OnPointerDown(_world.Pointer);
        Assert.Equal(style.AlphaOnPress, group.Alpha);
        button.OnPointerUp(_world.Pointer);
        button.OnPointerClick(_world.Pointer);
        Assert.Equal(1f, group.Alpha);
        Assert.Equal(1, clicks);
        // Press, release and click have all happened by now, so the one request is that of the
        // press.
        Assert.Single(_world.AudioRequests);

        element.IsEnabled = false;
        Assert.Equal((style.AlphaOnDisable, style.BorderColor), (group.Alpha, button.Frame.Color));
    }
}
