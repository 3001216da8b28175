/*
 * Checks that animation curves interpolate between keyframes with their tangents and hold the end
 * values outside the key range.
 */
using Brickfall.Engine.Mathematics;

namespace Brickfall.Engine.Tests.Mathematics;

public class AnimationCurveTests
{
    [Theory]
    [InlineData(0.25f, 0.15625f)]  // flat ends: 3s² − 2s³
    [InlineData(0.5f, 0.5f)]
    [InlineData(-1f, 0f)]
    [InlineData(2f, 1f)]
    public void FlatTangentsEaseInAndOutAndTheEndsHold(float time, float expected)
    {
        // The keys are given in reverse, so the curve has to order them by time itself.
        var curve = new AnimationCurve(new Keyframe(1f, 1f), new Keyframe(0f, 0f));
        Assert.Equal(expected, curve.Evaluate(time), 5);
    }

    /// <summary>
    /// From (0, 2) to (2, 6) the slope is 2, so time 0.5 gives 2 + 1 = 3.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 3f)]
    [InlineData(1.5f, 5f)]
    public void ALinearCurveIsAStraightLine(float time, float expected) =>
        Assert.Equal(expected, AnimationCurve.Linear(0f, 2f, 2f, 6f).Evaluate(time), 5);

    [Fact]
    public void TangentsShapeTheSegment()
    {
        var curve = new AnimationCurve(new Keyframe(0f, 0f, 0f, 4f), new Keyframe(1f, 0f, -4f, 0f));
        Assert.Equal(1f, curve.Evaluate(0.5f), 5); // h10·4 + h11·(−4) = 0.5 + 0.5
    }
}
