/*
 * Checks when tweens start, advance, loop and end, and which values they write on the way. Time
 * passes only through Update, which takes the game time step first and the real time step second,
 * so a test decides exactly what a tween sees. Most expected values follow from linear easing on a
 * box whose value starts at 0. The later tests cover curve easing, colour blending and a value
 * type that is refused.
 */
using Brickfall.Engine.Mathematics;
using Brickfall.Engine.Tweening;

namespace Brickfall.Engine.Tests.Tweening;

public class TweenTimingTests
{
    private readonly TweenManager _tweens = new() { DefaultEase = Ease.Linear };
    private readonly Box _box = new();

    private void Run(float seconds, float step = 0.05f)
    {
        // The small margin absorbs rounding in the summed float, which could otherwise add one
        // step too many.
        for (var t = 0f; t < seconds - 1e-4f; t += step) _tweens.Update(step, step);
    }

    [Fact]
    public void AValueTweenIsWhereItsEaseSaysAtEachTimeAndEndsExactlyOnItsEndValue()
    {
        var completed = 0;
        var tween = _tweens.To(_box, Box.property, 10f, 2f).OnComplete(() => completed++);

        _tweens.Update(0.5f, 0.5f);
        Assert.Equal(2.5f, _box.value, 4);
        _tweens.Update(1f, 1f);
        Assert.Equal(7.5f, _box.value, 4);
        // This brings the time to 2.2 s of a 2 s tween; the surplus must not carry the value past
        // 10.
        _tweens.Update(0.7f, 0.7f);
        Assert.Equal(10f, _box.value, 4);
        Assert.Equal(1, completed);
        Assert.False(tween.IsActive(), "a tween that reached its end is gone");
    }

    [Fact]
    public void TheDefaultEaseIsOutQuadAndCanBeChanged()
    {
        var tweens = new TweenManager();
        Assert.Equal(Ease.OutQuad, tweens.DefaultEase);
        tweens.To(_box, Box.property, 1f, 1f);
        tweens.Update(0.5f, 0.5f);
        // OutQuad at half time is 1 - 0.5² = 0.75, while InQuad below gives 0.5² = 0.25.
        Assert.Equal(0.75f, _box.value, 4);

        tweens.DefaultEase = Ease.InQuad;
        // The first tween is still running on the shared box, so the second ease needs a box of
        // its own.
        var other = new Box();
        tweens.To(other, Box.property, 1f, 1f);
        tweens.Update(0.5f, 0.5f);
        Assert.Equal(0.25f, other.value, 4);
    }

    [Fact]
    public void GetterAndSetterTweensAndValueTweensWork()
    {
        var read = 2f;
        _tweens.To(() => read, v => read = v, 4f, 1f);
        var seen = new List<float>();
        _tweens.Value(10f, 20f, 1f, seen.Add);

        _tweens.Update(0.5f, 0.5f);

        Assert.Equal(3f, read, 4);
        // The callback receives the blended value on updates, so the last entry is the current
        // one.
        Assert.Equal(15f, seen[^1], 4);
    }

    [Fact]
    public void FromSetsTheStartAtOnceAndTheTweenRunsFromThere()
    {
        _box.value = 7f;
        _tweens.To(_box, Box.property, 1f, 1f).From(0f);
        // No Update has run yet: From itself overwrites the 7 with the start value.
        Assert.Equal(0f, _box.value);

        _tweens.Update(0.25f, 0.25f);
        Assert.Equal(0.25f, _box.value, 4);
    }

    [Fact]
    public void ADelayedTweenStartsFromTheValueFoundWhenItsDelayEnds()
    {
        var started = 0;
        _tweens.To(_box, Box.property, 10f, 1f).SetDelay(0.5f).OnStart(() => started++);

        _tweens.Update(0.25f, 0.25f);
        Assert.Equal(0f, _box.value);
        Assert.Equal(0, started);

        // Changed while the delay still runs, so a start value captured at creation would give 2.5
        // instead of 7.
        _box.value = 6f;
        _tweens.Update(0.5f, 0.5f);  // 0.25 s past the delay
        Assert.Equal(1, started);
        // The start is 6 and a quarter of the duration has passed: 6 + (10 - 6) × 0.25 = 7.
        Assert.Equal(7f, _box.value, 4);
    }

    /// <summary>
    /// Three rounds of one second run from 0 to 1. At 1.25 s a yoyo is a quarter into its way back,
    /// so 0.75; at 2.25 s it goes forward again, so 0.25. An odd number of rounds ends on 1 in both
    /// modes.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 1.5f, 0.5f)]
    [InlineData(LoopType.Restart, 2.25f, 0.25f)]
    [InlineData(LoopType.Restart, 3f, 1f)]
    [InlineData(LoopType.Yoyo, 1.25f, 0.75f)]
    [InlineData(LoopType.Yoyo, 2.25f, 0.25f)]
    [InlineData(LoopType.Yoyo, 3f, 1f)]
    public void LoopsRestartOrComeBackEachRound(LoopType loopType, float time, float expected)
    {
        _tweens.To(_box, Box.property, 1f, 1f).SetLoops(3, loopType);
        Run(time, 0.25f);
        Assert.Equal(expected, _box.value, 4);
    }

    [Fact]
    public void AnEvenYoyoEndsWhereItStartedAndOnlyThenCompletes()
    {
        var completed = 0;
        var tween = _tweens.To(_box, Box.property, 1f, 1f).SetLoops(2, LoopType.Yoyo).OnComplete(() => completed++);
        Run(1.9f, 0.1f);
        // At 1.9 s the first round is long over, yet the tween must live until its second round
        // ends.
        Assert.True(tween.IsActive());
        Run(0.2f, 0.1f);
        Assert.Equal(0f, _box.value, 4);
        Assert.Equal(1, completed);
        Assert.False(tween.IsActive());
    }

    [Fact]
    public void ATweenLoopingForeverNeverCompletes()
    {
        var tween = _tweens.To(_box, Box.property, 1f, 0.1f).SetLoops(-1, LoopType.Yoyo);
        // Each 0.5 s step spans five rounds of 0.1 s, so this also covers updates longer than a
        // round.
        Run(100f, 0.5f);
        Assert.True(tween.IsActive());
    }

    [Fact]
    public void ARealTimeTweenRunsWhileGameTimeStandsStill()
    {
        var realBox = new Box();
        _tweens.To(realBox, Box.property, 1f, 1f).SetRealTime();
        _tweens.To(_box, Box.property, 1f, 1f);

        // Game time stands still while real time moves half a second.
        _tweens.Update(0f, 0.5f);

        Assert.Equal(0.5f, realBox.value, 4);
        Assert.Equal(0f, _box.value);
    }

    /// <summary>
    /// The row lists the real step before the game step, the reverse of Update. Two updates run, so
    /// the third row counts 2 × 0.2 = 0.4 s of real time and stays short of the 0.5 s delay,
    /// although 2 s of game time have passed.
    /// </summary>
    [Theory]
    [InlineData(false, 0.25f, 0f, false)]
    [InlineData(false, 0.25f, 1f, true)]
    [InlineData(true, 0.2f, 1f, false)]
    [InlineData(true, 1f, 0f, true)]
    public void DelayedCallsCountTheirOwnClock(bool realTime, float realDelta, float gameDelta, bool expectCalled)
    {
        var called = 0;
        _tweens.DelayedCall(0.5f, () => called++, ignoreTimeScale: realTime);

        _tweens.Update(gameDelta, realDelta);
        _tweens.Update(gameDelta, realDelta);

        Assert.Equal(expectCalled ? 1 : 0, called);
    }

    [Fact]
    public void ATweenCreatedDuringAnUpdateStartsWithTheNextOne()
    {
        var second = new Box();
        // The callback adds a tween while the manager is inside Update.
        _tweens.DelayedCall(0.1f, () => _tweens.To(second, Box.property, 1f, 1f));

        _tweens.Update(0.1f, 0.1f);
        Assert.Equal(0f, second.value);
        _tweens.Update(0.5f, 0.5f);
        // Exactly 0.5 shows that the 0.1 s step which created the tween was not counted for it.
        Assert.Equal(0.5f, second.value, 4);
    }

    [Fact]
    public void ACurveEaseCanBringTheValueBackToItsStart()
    {
        // The curve peaks at half time and returns to 0, so the finished tween rests on its start
        // value, not on its target of 4.
        var jump = new AnimationCurve(new(0f, 0f), new(0.5f, 1f), new(1f, 0f));
        _tweens.To(_box, Box.property, 4f, 1f).SetEase(jump);

        _tweens.Update(0.5f, 0.5f);
        Assert.Equal(4f, _box.value, 4);
        _tweens.Update(0.5f, 0.5f);
        Assert.Equal(0f, _box.value, 4);
    }

    [Fact]
    public void ColoursBlendByChannelAndAFadeMovesOnlyTheAlpha()
    {
        var swatch = new Swatch { color = new Color(1f, 0f, 0f, 1f) };
        _tweens.To(swatch, Swatch.colorProperty, new Color(0f, 0f, 1f, 1f), 1f);
        _tweens.Update(0.5f, 0.5f);
        Assert.Equal(new Color(0.5f, 0f, 0.5f, 1f), swatch.color);

        // Ends the colour tween at its halfway colour; left running, it would keep writing the
        // alpha as well.
        _tweens.KillAll();
        _tweens.To(swatch, Swatch.alphaProperty, 0f, 1f);
        _tweens.Update(0.25f, 0.25f);
        // Alpha goes from 1 to 0 and is a quarter done, while red, green and blue keep the values
        // the first tween left.
        Assert.Equal(new Color(0.5f, 0f, 0.5f, 0.75f), swatch.color);
    }

    /// <summary>
    /// The integer arguments make this a tween of int; the exception comes from the call itself,
    /// without any Update.
    /// </summary>
    [Fact]
    public void AValueOfATypeTweensCannotBlendIsRefusedWhenTheTweenIsMade() =>
        Assert.Throws<NotSupportedException>(() => _tweens.Value(0, 10, 1f, _ => { }));
}
