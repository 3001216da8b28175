/*
 * Drives the test tower of the development scene through its sliders and buttons and checks the
 * bricks that result. Slider values size the next tower, the CreateTower button replaces the
 * standing one, and the wrecking ball knocks it over. Each test first runs two frames so the tower
 * the scene starts with exists. Tests that create a tower must read it from the stand again, since
 * the old object is destroyed.
 */
using System.Numerics;
using Brickfall.Development.Debug;
using Brickfall.Engine.Mathematics;
using Brickfall.Engine.Physics.Components;
using Brickfall.Engine.Rendering;
using Brickfall.Engine.Ui;
using Brickfall.Ui.Controls;
using Brickfall.Ui.Elements;

namespace Brickfall.Tests.Development.Debug;

[Collection(ProcessWideStateCollection.Name)]
public sealed class TestTowerViewTests : IDisposable
{
    private const string Controls = "Canvas/Controls/";
    private readonly DevelopmentRun _run = new();

    public void Dispose() => _run.Dispose();

    // The label before building counts width × width × height; only the outer ring of each layer is built.
    [Theory]
    [InlineData(1, 3, 3, 3)]
    [InlineData(4, 2, 32, 24)]
    [InlineData(2, 5, 20, 20)]
    [InlineData(7, 8, 392, 192)]
    public void TheSlidersSizeTheTowerAndItsOuterRingIsBuilt(int width, int height, int labelled, int built)
    {
        _run.RunFrames(2);
        _run.Find<UiSlider>(Controls + "Width/Slider").Value = width;
        _run.Find<UiSlider>(Controls + "Height/Slider").Value = height;
        // The labels follow a slider at once, with no frame in between.
        Assert.Equal("Cube Count: " + labelled, CubeCount());
        Assert.Equal((width.ToString(), height.ToString()), (Text("Width/Value"), Text("Height/Value")));

        _run.Tap(Controls + "Buttons/CreateTower");

        var stand = _run.Find<TestTowerView>("TestStand");
        // A layer has 4 × (width − 1) bricks, or one at width 1: width 4 and height 2 give 12 × 2
        // = 24, width 7 and height 8 give 24 × 8 = 192.
        Assert.Equal("Cube Count: " + built, CubeCount());
        Assert.Equal(built, stand.Tower!.ChildCount);
        // Bricks are placed around the tower's middle; adding half the width turns their positions
        // into cells from 0 to width − 1. The margins of half a cell absorb rounding.
        var cells = stand.Tower.Children.Select(brick => brick.Transform.LocalPosition + new Vector3(width * 0.5f, 0f, width * 0.5f)).ToList();
        Assert.All(cells, cell => Assert.True(cell.X < 0.5f || cell.X > width - 1.5f || cell.Z < 0.5f || cell.Z > width - 1.5f, $"{cell} is inside the ring"));
        // As many different cells as bricks means that no two bricks share a place.
        Assert.Equal(built, cells.Select(cell => (MathF.Round(cell.X), MathF.Round(cell.Y), MathF.Round(cell.Z))).Distinct().Count());
    }

    [Fact]
    public void ANewTowerReplacesTheOldOne()
    {
        _run.RunFrames(2);
        var stand = _run.Find<TestTowerView>("TestStand");
        var first = stand.Tower!;
        _run.Tap(Controls + "Buttons/CreateTower");
        Assert.True(first.IsDestroyed);
        // Looks among the stand's children too, so an old tower left beside the new one would
        // fail.
        Assert.Single(_run.Showcase.runtime.Stage.Find("TestStand")!.Children, child => child.Name == "Tower");
    }

    [Fact]
    public void EveryBrickIsShadedOnItsOwnAndTheSameInEveryNewTower()
    {
        _run.RunFrames(2);
        var stand = _run.Find<TestTowerView>("TestStand");
        // Reads stand.Tower on each call, so the second call below sees the new tower's bricks.
        List<Color> Colours() => stand.Tower!.Children.Select(brick => brick.RequireBehaviour<MeshRenderer>().DrawnColor).ToList();
        var first = Colours();
        var authored = stand.Tower!.Children.First().RequireBehaviour<MeshRenderer>().Color;

        Assert.True(first.Distinct().Count() > first.Count / 2, $"{first.Distinct().Count()} shades for {first.Count} bricks");
        // A shade may darken the authored colour to roughly three quarters but never brighten it,
        // and it stays opaque.
        Assert.All(first, colour => Assert.True(colour.R <= authored.R && colour.R >= authored.R * 0.74f && colour.A == 1f, $"{colour} is no shade of {authored}"));
        _run.Tap(Controls + "Buttons/CreateTower");
        Assert.Equal(first, Colours());
    }

    [Fact]
    public void TheBricksSleepUntilTheWreckingBallSwingsIntoThem()
    {
        _run.RunFrames(2);
        var stand = _run.Find<TestTowerView>("TestStand");
        var bodies = stand.Tower!.Children.Select(brick => brick.RequireBehaviour<Rigidbody>().Body).ToList();
        _run.RunFrames(60);
        Assert.All(bodies, body => Assert.True(body.IsSleeping, "a brick of the stand stands asleep"));

        _run.Tap(Controls + "Buttons/FireWreckingBall");
        _run.RunFrames(360);

        // Sleeping bricks keep exactly the rotation they were built with, so any difference from
        // identity means a brick was hit or fell.
        var knocked = stand.Tower.Children.Count(brick => brick.Transform.LocalRotation != Quaternion.Identity);
        Assert.True(knocked > 10, $"the swing should knock bricks over; {knocked} turned");
    }

    [Fact]
    public void DraggingAndTheArrowKeysMoveASliderInWholeSteps()
    {
        _run.RunFrames(2);
        var width = _run.Find<UiSlider>(Controls + "Width/Slider");
        _run.TapSlider(Controls + "Width/Slider", 1f);
        Assert.Equal(20f, width.Value);
        _run.TapSlider(Controls + "Width/Slider", 0.5f);
        // The slider runs from 1 to 20, so the middle is 10.5; using the same rounding as here,
        // which takes halves to the even number, gives 10.
        Assert.Equal(MathF.Round(1f + 0.5f * 19f), width.Value);
        var tapped = width.Value;

        _run.PressArrow(-1);
        _run.PressArrow(-1);
        Assert.Equal(tapped - 2f, width.Value);
        // The tower is still 8 high here: two steps left from 10 give width 8, and 8 × 8 × 8 =
        // 512.
        Assert.Equal("Cube Count: " + (int)(width.Value * width.Value * 8), CubeCount());

        _run.Find<UiSlider>(Controls + "Height/Slider").Value = 3;
        _run.PressArrow(1);
        // Setting the height in code does not take the arrow keys away from the width slider,
        // which was the last one tapped.
        Assert.Equal(tapped - 1f, width.Value);
    }

    [Fact]
    public void TheSliderWearsTheThemesSwitchLookAndADisabledOneIgnoresThePointer()
    {
        _run.RunFrames(2);
        // The theme comes from the process-wide contexts, which is why these tests share a
        // collection and are not run in parallel with others in it.
        var theme = Contexts.sharedInstance.config.theme;
        var path = Controls + "Width/Slider";
        Assert.Equal(theme.SwitchOuterColor, _run.Find<UiImage>(path + "/Track").Color);
        Assert.Equal(theme.SwitchInnerOnColor, _run.Find<UiImage>(path + "/Fill").Color);
        Assert.Equal(theme.SwitchKnobSprite, _run.Find<UiImage>(path + "/Knob").Sprite);

        var slider = _run.Find<UiSlider>(path);
        var before = slider.Value;
        _run.Find<UiElement>(path).IsEnabled = false;
        // The disabled colour shows at once, without a frame.
        Assert.Equal(theme.SwitchOuterDisabledColor, _run.Find<UiImage>(path + "/Track").Color);
        _run.TapSlider(path, 1f);
        Assert.Equal(before, slider.Value);
    }

    private string CubeCount() => Text("CubeCount");

    private string Text(string path) => _run.Find<Label>(Controls + path).Text;
}
