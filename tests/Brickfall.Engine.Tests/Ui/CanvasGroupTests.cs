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
        outer.sceneObject.AddBehaviour(new CanvasGroup { alpha = 0.5f });
        var inner = ui.Add("inner", outer.sceneObject);
        inner.sceneObject.AddBehaviour(new CanvasGroup { alpha = 0.4f });
        var image = ui.AddImage("image", inner.sceneObject);
        image.color = new Color(0.2f, 0.4f, 0.6f, 0.5f);
        ui.AddImage("outside").color = new Color(1f, 1f, 1f, 0.8f);

        var commands = ui.ui.BuildDrawList().commands;

        Assert.Equal(2, commands.Length);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.1f).a, commands[0].color.a, 5);
        Assert.Equal((0.2f, 0.4f, 0.6f), (commands[0].color.r, commands[0].color.g, commands[0].color.b));
        Assert.Equal(0.8f, commands[1].color.a, 5);
    }

    [Fact]
    public void AnInvisibleGraphicDrawsNothingButStillTakesThePointer()
    {
        var ui = new UiFixture();
        var group = ui.Add("popup");
        group.sceneObject.AddBehaviour(new CanvasGroup { alpha = 0f });
        var panel = ui.AddImage("panel", group.sceneObject);
        var hitArea = ui.AddImage("hitArea", size: new Vector2(300f, 300f), position: new Vector2(500f, 0f));
        hitArea.color = Color.clear;

        var commands = ui.ui.BuildDrawList().commands;

        Assert.Equal(0, commands.Length);
        Assert.Same(panel, ui.ui.Raycast(ui.Screen(0f, 0f)));
        Assert.Same(hitArea, ui.ui.Raycast(ui.Screen(450f, 0f)));
    }
}
