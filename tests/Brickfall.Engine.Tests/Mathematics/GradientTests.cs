/*
 * Checks that a gradient blends between its colour keys and holds the end colours outside them.
 */
using Brickfall.Engine.Mathematics;

namespace Brickfall.Engine.Tests.Mathematics;

public class GradientTests
{
    /// <summary>
    /// Deliberately out of order, as evaluation must go by time.
    /// </summary>
    private readonly Gradient _gradient = new(
        new GradientKey(1f, Color.Blue),
        new GradientKey(0f, Color.Red),
        new GradientKey(0.5f, Color.Green));

    /// <summary>
    /// Time 0.25 is halfway from red to green, hence (0.5, 0.5, 0).
    /// </summary>
    [Theory]
    [InlineData(-1f, 1f, 0f, 0f)]
    [InlineData(0.25f, 0.5f, 0.5f, 0f)]
    [InlineData(0.5f, 0f, 1f, 0f)]
    [InlineData(0.75f, 0f, 0.5f, 0.5f)]
    [InlineData(3f, 0f, 0f, 1f)]
    public void ColoursBlendLinearlyBetweenTheKeysAroundTheTime(float time, float r, float g, float b) =>
        Assert.Equal(new Color(r, g, b), _gradient.Evaluate(time));
}
