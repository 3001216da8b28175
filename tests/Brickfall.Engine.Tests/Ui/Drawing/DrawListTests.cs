/*
 * Checks the list of draw commands that the UI system builds from a tree of canvases and elements:
 * their order, rectangles, sprite borders and transforms. Each test lays out elements through a
 * UiFixture, calls BuildDrawList and inspects the commands. Element space has its origin at the
 * pivot with y pointing up, and the command's transform carries it to screen pixels. Order tests
 * mark images with Tag and read the marks back from the command colours.
 */
using System.Numerics;
using Brickfall.Engine.Mathematics;
using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Ui;
using Brickfall.Engine.Ui.Drawing;

namespace Brickfall.Engine.Tests.Ui.Drawing;

public class DrawListTests
{
    [Fact]
    public void ParentsDrawBeforeChildrenSiblingsInOrderAndCanvasesBySortingOrder()
    {
        var ui = new UiFixture();
        var overlay = new SceneObject("Overlay");
        overlay.AddBehaviour(new Canvas { SortingOrder = 5 });
        ui.scene.AddRoot(overlay);
        // As first root the overlay would be drawn first if tree order decided. Its sorting order
        // of 5 must still put it last, giving 9 at the end of the expected order.
        overlay.SetSiblingIndex(0);
        Tag(ui.AddImage("splash", overlay), 9f);
        var parent = Tag(ui.AddImage("parent"), 1f);
        Tag(ui.AddImage("child", parent.SceneObject), 2f);
        Tag(ui.AddImage("sibling"), 3f);
        var hidden = Tag(ui.AddImage("hidden"), 4f);
        hidden.SceneObject.SetActive(false);

        var order = ui.ui.BuildDrawList().Commands.ToArray().Select(c => c.Color.R * 10f).ToArray();

        Assert.Equal([1f, 2f, 3f, 9f], order);
    }

    [Fact]
    public void ACanvasInsideAnElementCoversTheScreenOnItsOwnAndDrawsByItsOwnOrder()
    {
        var ui = new UiFixture(540f, 960f);
        var holder = ui.Add("holder", position: new Vector2(200f, 300f));
        var inner = new SceneObject("Inner");
        inner.AddBehaviour(new Canvas { SortingOrder = 1 });
        inner.AddBehaviour(new CanvasScaler { ReferenceResolution = new Vector2(1080f, 1920f) });
        inner.SetParent(holder.SceneObject, worldPositionStays: false);
        // The inner scaler maps 1080 × 1920 units to a 540 × 960 screen, a scale of 0.5, so the
        // 100-unit square at the bottom left covers pixels 0 to 50. The holder's offset of (200,
        // 300) must not show in that result.
        var corner = ui.Add("corner", inner, new Vector2(100f, 100f), anchorMin: Vector2.Zero, anchorMax: Vector2.Zero, pivot: Vector2.Zero);
        Tag(corner.SceneObject.AddBehaviour(new Image()), 2f);
        Tag(ui.AddImage("after"), 1f);

        var commands = ui.ui.BuildDrawList().Commands;

        Assert.Equal([1f, 2f], commands.ToArray().Select(c => c.Color.R * 10f).ToArray());
        Assert.Equal(Rect.MinMax(0f, 0f, 50f, 50f), corner.ScreenRect);
    }

    [Fact]
    public void ASlicedSpriteKeepsItsBordersAndShrinksThemWhenTheRectangleIsSmaller()
    {
        var ui = new UiFixture();
        var sprite = new Sprite("Sprites/Panel", 64f, 64f, new Vector4(16f, 8f, 16f, 24f));
        var wide = ui.AddImage("wide", size: new Vector2(400f, 200f));
        wide.Sprite = sprite;
        wide.Type = ImageType.Sliced;
        var narrow = ui.AddImage("narrow", size: new Vector2(16f, 200f));
        narrow.Sprite = sprite;
        narrow.Type = ImageType.Sliced;

        var commands = ui.ui.BuildDrawList().Commands;

        Assert.Equal(DrawCommandKind.Sliced, commands[0].Kind);
        Assert.Equal(new Vector4(16f, 8f, 16f, 24f), commands[0].Border);
        // The borders run left, bottom, right, top. The narrow image is 16 wide but its side
        // borders need 16 + 16 = 32, so both are halved to 8. Vertically 8 + 24 fits into 200, so
        // those stay as they are.
        Assert.Equal(new Vector4(8f, 8f, 8f, 24f), commands[1].Border);
        // Patch 8 is the top right corner and patch 4 the middle. The corner is 16 by 24 units,
        // and its texture part starts at 1 - 16/64 = 0.75 across and 1 - 24/64 = 0.625 up.
        SlicedSprite.GetPatch(commands[0], 8, out var corner, out var uv);
        Assert.Equal(Rect.MinMax(184f, 76f, 200f, 100f), corner);
        Assert.Equal(Rect.MinMax(0.75f, 0.625f, 1f, 1f), uv);
        SlicedSprite.GetPatch(commands[0], 4, out var middle, out _);
        Assert.Equal(Rect.MinMax(-184f, -92f, 184f, 76f), middle);
    }

    [Fact]
    public void TheCommandTransformTakesElementSpaceToScreenPixels()
    {
        var ui = new UiFixture(540f, 960f);
        var image = ui.AddImage("image", size: new Vector2(200f, 100f), position: new Vector2(100f, 0f));
        image.Sprite = new Sprite("Sprites/Ball", 32f, 32f);

        var command = ui.ui.BuildDrawList().Commands[0];

        Assert.Equal(DrawCommandKind.Quad, command.Kind);
        Assert.Same(image.Sprite, command.Sprite);
        // At a scale of 0.5 the centre (270, 480) shifts right by 100 × 0.5 = 50, and the half
        // size (100, 50) becomes (50, 25).
        Assert.Equal(new Vector2(270f + 50f - 50f, 480f - 25f), Vector2.Transform(command.Rect.Min, command.Transform));
        Assert.Equal(new Vector2(270f + 50f + 50f, 480f + 25f), Vector2.Transform(command.Rect.Max, command.Transform));
        Assert.Equal(0.5f, command.UnitScale, 5);
    }

    [Theory]
    [InlineData(false, 32f, 360f, 270f, 360f, 270f)]
    [InlineData(true, 32f, 360f, 270f, 270f, 270f)]
    [InlineData(true, 64f, 200f, 300f, 200f, 100f)]
    public void ASimpleSpriteKeepingItsAspectIsAsLargeAsFitsAndCentred(bool preserveAspect, float spriteWidth, float width, float height, float drawnWidth, float drawnHeight)
    {
        var ui = new UiFixture();
        var image = ui.AddImage("disc", size: new Vector2(width, height));
        image.Sprite = new Sprite("Sprites/Disc", spriteWidth, 32f);
        image.PreserveAspect = preserveAspect;

        var command = ui.ui.BuildDrawList().Commands[0];

        // Keeping the aspect takes the smaller of the two scale factors. A 64 × 32 sprite in 200 ×
        // 300 allows 3.125 across and 9.375 up, so it is drawn 200 × 100.
        Assert.Equal(new Rect(-drawnWidth / 2f, -drawnHeight / 2f, drawnWidth, drawnHeight), command.Rect);
    }

    /// <summary>
    /// Stores a small number in the red channel as id / 10, so a test can recognise the image's
    /// command by reading red times ten.
    /// </summary>
    private static Image Tag(Image image, float id)
    {
        image.Color = new Color(id / 10f, 0f, 0f);
        return image;
    }
}
