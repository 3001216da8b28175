/*
 * Takes an image button in the play style through press, release and click, and checks its
 * colours, sounds and listeners. The button sits on a root object and works on two child images,
 * one that is seen and one that only catches the pointer. It is attached to the scene after both
 * are assigned, and its first look is checked before any pointer event.
 */
using Brickfall.Engine.Mathematics;
using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Ui;
using Brickfall.Tests.Ui.Themes;
using Brickfall.Ui.Controls;
using Brickfall.Ui.Elements;
using Brickfall.Ui.Themes;

namespace Brickfall.Tests.Ui.Controls;

[Collection(ProcessWideStateCollection.Name)]
public sealed class UiImageButtonTests : IDisposable
{
    private readonly ControlWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void APlayButtonHidesItsHitAreaShowsItsColoursAndPlaysPlainOnPressAndPitchedOnClick()
    {
        var sceneObject = new SceneObject("Play");
        sceneObject.AddBehaviour<UiElement>();
        var image = Image(sceneObject);
        var hitArea = Image(sceneObject);
        // Starts out white, so the later check for a clear colour proves that the button itself
        // hid the area.
        hitArea.Color = Color.White;
        var button = sceneObject.AddBehaviour(new UiImageButton { Image = image, HitArea = hitArea, Style = UiImageButtonStyle.PlayButton });
        sceneObject.SetParent(_world.Add("Root"), worldPositionStays: false);
        var clicks = new List<UiImageButton>();
        button.AddClickListener(clicks.Add);
        var style = ThemeContent.Default.PlayButton;

        Assert.Equal(Color.Clear, hitArea.Color);
        Assert.Equal(style.UpColor, image.Color);
        button.OnPointerDown(_world.Pointer);
        Assert.Equal(style.DownColor, image.Color);
        button.OnPointerUp(_world.Pointer);
        button.OnPointerClick(_world.Pointer);

        Assert.Equal([button], clicks);
        var requests = _world.AudioRequests;
        Assert.Equal(2, requests.Count);
        Assert.Single(requests, request => request.hasPitch && request.pitch!.Value == style.Pitch);
    }

    /// <summary>
    /// Puts each image on a child object of its own, so the two can be coloured apart. In a call
    /// Image means this method, as a type argument the engine's type.
    /// </summary>
    private static UiImage Image(SceneObject owner)
    {
        var part = new SceneObject("Part");
        part.AddBehaviour<Image>();
        part.SetParent(owner, worldPositionStays: false);
        return part.AddBehaviour<UiImage>();
    }
}
