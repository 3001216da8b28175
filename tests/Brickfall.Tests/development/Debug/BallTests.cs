/*
 * Tests the ball of the development scene, from its strength setting to its landing on the tower.
 * Each test has its own scene run, steps a frame or two so the scene's objects are ready, then
 * sets the strength in code or through the slider, or drops the ball by its button.
 */
using Brickfall.Development.Debug;
using Brickfall.Engine.Physics.Components;
using Brickfall.Engine.Ui;
using Brickfall.Ui.Controls;

namespace Brickfall.Tests.Development.Debug;

[Collection(ProcessWideStateCollection.Name)]
public sealed class BallTests : IDisposable
{
    private readonly DevelopmentRun _run = new();

    /// <summary>
    /// The test framework makes a new instance for each test and disposes it afterwards, which also
    /// resets the process-wide state.
    /// </summary>
    public void Dispose() => _run.Dispose();

    [Theory]
    [InlineData(5f, 3f, 0.5f, 1f, "5.0")]
    [InlineData(30f, 6f, 3f, 3f, "30.0")]
    [InlineData(72.5f, 14.5f, 7.25f, 7.25f, "72.5")]
    [InlineData(100f, 20f, 10f, 10f, "100.0")]
    [InlineData(2000f, 20f, 200f, 100f, "2000.0")]
    public void TheStrengthSetsTheReachTheExplosionAndTheMass(float strength, float radius, float explosion, float mass, string shown)
    {
        _run.RunFrames(1);
        var ball = _run.Find<Brickfall.Development.Debug.Ball>("PrototypeBall");
        ball.SetStrength(strength);
        // Radius is a fifth of the strength, at most 20; the explosion is a tenth, without a
        // limit; the mass is a tenth, kept between 1 and 100. So 5 gives a mass of 1, not 0.5, and
        // 2000 gives 20, 200 and 100.
        Assert.Equal((radius, explosion, mass), (ball.Radius, ball.ExplotionForce, ball.Rigidbody.Mass));
        Assert.Equal(shown, _run.Find<Label>("Canvas/Controls/Strength/Value").Text);
    }

    [Fact]
    public void TheSliderStartsAtThirtyAndSetsTheStrength()
    {
        _run.RunFrames(1);
        var ball = _run.Find<Brickfall.Development.Debug.Ball>("PrototypeBall");
        Assert.Equal(30f, _run.Find<UiSlider>("Canvas/Controls/Strength/Slider").Value);
        Assert.Equal(6f, ball.Radius);
        // The right end of the track is strength 100.
        _run.TapSlider("Canvas/Controls/Strength/Slider", 1f);
        Assert.Equal((20f, 10f), (ball.Radius, ball.ExplotionForce));
    }

    [Fact]
    public void ADroppedBallBlowsTheTopOfTheTowerApartOnceUntilItIsReset()
    {
        _run.RunFrames(2);
        var tower = _run.Find<TestTowerView>("TestStand").Tower!;
        _run.Tap("Canvas/Controls/Buttons/DropBall");
        var ball = _run.Find<Brickfall.Development.Debug.Ball>("PrototypeBall");
        // The tap has already run three frames, and the ball is still falling.
        Assert.False(ball.Collided);
        _run.RunFrames(120);

        Assert.True(ball.Collided, "the ball lands on the tower");
        var moving = tower.Children.Count(brick => !brick.RequireBehaviour<Rigidbody>().Body.IsSleeping);
        Assert.True(moving > 0, "the blast wakes the bricks near the ball");
        ball.Reset();
        Assert.False(ball.Collided);
    }
}
