/*
 * Checks how canvas groups affect the graphics below them, both when drawn and when hit by the
 * pointer. A fixture builds the element tree, BuildDrawList turns it into commands, and Raycast
 * finds the graphic at a screen point.
 */
using System.Numerics;
using Brickfall.Engine.Mathematics;
using Brickfall.Engine.Ui;

namespace Brickfall.Engine.Tests.Ui;

public class CanvasGroupTests
{
    [Fact]
    public void GroupAlphasMultiplyDownTheTreeIntoTheGraphicsColour()
    {
        var ui = new UiFixture();
        var outer = ui.Add("outer");
        outer.SceneObject.AddBehaviour(new CanvasGroup { Alpha = 0.5f });
        var inner = ui.Add("inner", outer.SceneObject);
        inner.SceneObject.AddBehaviour(new CanvasGroup { Alpha = 0.4f });
        var image = ui.AddImage("image", inner.SceneObject);
        image.Color = new Color(0.2f, 0.4f, 0.6f, 0.5f);
        ui.AddImage("outside").Color = new Color(1f, 1f, 1f, 0.8f);

        var commands = ui.ui.BuildDrawList().Commands;

        Assert.Equal(2, commands.Length);
        // The image's own alpha is multiplied by both groups: 0.5 × 0.4 × 0.5 = 0.1.
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.1f).A, commands[0].Color.A, 5);
        Assert.Equal((0.2f, 0.4f, 0.6f), (commands[0].Color.R, commands[0].Color.G, commands[0].Color.B));
        // The second image lies outside both groups and keeps its alpha.
        Assert.Equal(0.8f, commands[1].Color.A, 5);
    }

    [Fact]
    public void AnInvisibleGraphicDrawsNothingButStillTakesThePointer()
    {
        var ui = new UiFixture();
        var group = ui.Add("popup");
        group.SceneObject.AddBehaviour(new CanvasGroup { Alpha = 0f });
        var panel = ui.AddImage("panel", group.SceneObject);
        var hitArea = ui.AddImage("hitArea", size: new Vector2(300f, 300f), position: new Vector2(500f, 0f));
        // Invisible through its own colour, whereas the panel is invisible through its group; both
        // ways must skip drawing only.
        hitArea.Color = Color.Clear;

        var commands = ui.ui.BuildDrawList().Commands;

        Assert.Equal(0, commands.Length);
        Assert.Same(panel, ui.ui.Raycast(ui.Screen(0f, 0f)));
        // The hit area is 300 wide around x = 500, so 450 lies inside it.
        Assert.Same(hitArea, ui.ui.Raycast(ui.Screen(450f, 0f)));
    }
}
