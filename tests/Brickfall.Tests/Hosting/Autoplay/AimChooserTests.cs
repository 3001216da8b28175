/*
 * Feeds brick positions to an AimChooser and checks the aim it picks within a box: near the dense
 * part of the bricks, held to the box's edge, or none at all.
 */
using System.Numerics;
using Brickfall.Engine.Mathematics;
using Brickfall.Hosting.Autoplay;

namespace Brickfall.Tests.Hosting.Autoplay;

public sealed class AimChooserTests
{
    private static readonly Rect _screen = new(0, 0, 540, 960);

    [Fact]
    public void TheAimGoesToTheThickestStandOfBricksLowDown()
    {
        var chooser = new AimChooser();
        // A lone brick on the left, a stand of 5 x 10 bricks around x = 400 from y = 200 up.
        chooser.Add(new Vector2(40, 300));
        // The stand spans x 380 to 420 and y 200 to 380, so its middle column is x = 400.
        for (var x = 0; x < 5; x++)
            for (var y = 0; y < 10; y++)
                chooser.Add(new Vector2(380 + 10 * x, 200 + 20 * y));

        Assert.True(chooser.TryChoose(_screen, out var aim));

        Assert.InRange(aim.X, 395, 405);
        Assert.InRange(aim.Y, 200, 240);
    }

    [Fact]
    public void AnAimOutsideTheSweptBoxIsKeptAtItsEdge()
    {
        // Only y is out of range: 50 is raised to the box's edge at 100, and x stays 300.
        var chooser = new AimChooser();
        chooser.Add(new Vector2(300, 50));

        Assert.True(chooser.TryChoose(new Rect(100, 100, 400, 600), out var aim));

        Assert.Equal(new Vector2(300, 100), aim);
    }

    [Fact]
    public void WithoutBricksInViewThereIsNoAim()
    {
        // The only brick, at x = 600, lies beyond the 540-wide screen.
        var chooser = new AimChooser();
        chooser.Add(new Vector2(600, 300));

        Assert.False(chooser.TryChoose(_screen, out _));
    }
}
