/*
 * These tests compare the easing curves with known points: both ends for every curve, selected
 * values worked out from the formulas, and the midpoint of the two-sided curves. All comparisons
 * round to five decimals, which absorbs float error.
 */
using Brickfall.Engine.Tweening;

namespace Brickfall.Engine.Tests.Tweening;

public class EasingTests
{
    /// <summary>
    /// Rows come from the enumeration itself, so an ease added later is tested at both ends without
    /// a change here.
    /// </summary>
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var ease in Enum.GetValues<Ease>()) data.Add(ease);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void EveryEaseStartsAtZeroAndEndsAtOne(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 5);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 5);
    }

    /// <summary>
    /// The Out curves mirror the In curves as 1 − In(1 − t), so OutQuad at 0.5 is 1 − 0.25 = 0.75.
    /// The InOut curves are sampled at 0.25 or 0.75, because at 0.5 they all give 0.5 and could not
    /// be told apart. The Back and Elastic rows leave the range 0 to 1, so results must not be
    /// clamped.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InSine, 0.5f, 0.2928932f)]      // 1 − cos(π/4)
    [InlineData(Ease.OutSine, 0.5f, 0.7071068f)]     // sin(π/4)
    [InlineData(Ease.InOutSine, 0.25f, 0.1464466f)]  // (1 − cos(π/4)) / 2
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]      // 2t²
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutQuart, 0.75f, 0.96875f)]   // 1 − (2 − 2t)⁴ / 2
    [InlineData(Ease.InQuint, 0.5f, 0.03125f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]        // 2^(10t − 10)
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.InCirc, 0.5f, 0.1339746f)]      // 1 − √(1 − t²)
    [InlineData(Ease.OutCirc, 0.5f, 0.8660254f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]     // 2.70158 t³ − 1.70158 t²
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]
    [InlineData(Ease.InElastic, 0.5f, -0.015625f)]   // −2^(10t − 10) sin((10t − 10.75) · 2π/3)
    [InlineData(Ease.OutElastic, 0.5f, 1.015625f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]    // 7.5625 (t − 1.5/2.75)² + 0.75
    [InlineData(Ease.InBounce, 0.5f, 0.234375f)]
    public void NamedEasesFollowTheirFormulas(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 5);

    /// <summary>
    /// The first half of these curves meets the second at t = 0.5, where a mismatch between the two
    /// branches would show as a jump.
    /// </summary>
    [Theory]
    [InlineData(Ease.InOutSine)]
    [InlineData(Ease.InOutCubic)]
    [InlineData(Ease.InOutExpo)]
    [InlineData(Ease.InOutCirc)]
    [InlineData(Ease.InOutBack)]
    [InlineData(Ease.InOutElastic)]
    [InlineData(Ease.InOutBounce)]
    public void InOutEasesPassTheMiddleHalfway(Ease ease) => Assert.Equal(0.5f, Easing.Evaluate(ease, 0.5f), 5);
}
