/*
 * These tests cover how tweens end or are held: by kill, completion, pause or placement by hand,
 * singly, by target or all together. Time moves only through Step, so a test decides exactly how
 * far a tween has come before it intervenes. Boxes show the values and the journal shows which
 * callbacks ran and in what order.
 */
using Brickfall.Engine.Tweening;

namespace Brickfall.Engine.Tests.Tweening;

public class KillTests
{
    /// <summary>
    /// With linear easing a tween from 0 to 1 over one second has a value equal to its elapsed
    /// time, so expected values can be read off the steps.
    /// </summary>
    private readonly TweenManager _tweens = new() { DefaultEase = Ease.Linear };
    private readonly Box _box = new();
    private readonly List<string> _journal = [];

    private void Step(float seconds) => _tweens.Update(seconds, seconds);

    /// <summary>
    /// The journal name tells apart tweens that live at the same time, and both endings are
    /// recorded so that their order can be checked.
    /// </summary>
    private Tweener<float> Journaled(Box box, string name) =>
        _tweens.To(box, Box.property, 1f, 1f)
            .OnComplete(() => _journal.Add(name + " complete"))
            .OnKill(() => _journal.Add(name + " kill"));

    [Fact]
    public void KillingATweenLeavesItsValueAndSkipsItsCompletion()
    {
        var tween = Journaled(_box, "t");
        Step(0.5f);

        tween.Kill();
        // Stepping past the original end shows that the killed tween neither moves the value nor
        // completes later.
        Step(1f);

        Assert.Equal(0.5f, _box.value, 4);
        Assert.Equal(["t kill"], _journal);
        Assert.False(tween.IsActive());
    }

    [Fact]
    public void KillingWithCompleteJumpsToTheEndAndRunsTheCompletion()
    {
        var tween = Journaled(_box, "t");
        Step(0.5f);

        tween.Kill(complete: true);

        Assert.Equal(1f, _box.value, 4);
        Assert.Equal(["t complete", "t kill"], _journal);
    }

    [Fact]
    public void CompletingAnEndlessLoopShowsTheEndOfAForwardRound()
    {
        var tween = _tweens.To(_box, Box.property, 1f, 1f).SetLoops(-1, LoopType.Yoyo);
        Step(1.5f);  // going back

        // At 1.5 seconds the yoyo is halfway back at 0.5. An endless loop has no last round, so
        // completing it settles on the end of a forward round, which is 1.
        tween.Complete();

        Assert.Equal(1f, _box.value, 4);
        Assert.False(tween.IsActive());
    }

    [Theory]
    [InlineData(false, 0.5f)]
    [InlineData(true, 1f)]
    public void KillingByTargetStopsOnlyThatTargetsTweens(bool complete, float expected)
    {
        var other = new Box();
        _tweens.To(_box, Box.property, 1f, 1f);
        _tweens.To(other, Box.property, 1f, 1f);
        var id = new object();
        var called = 0;
        // A delayed call has no object to animate, so a target is attached to it to make it
        // reachable by Kill.
        _tweens.DelayedCall(1f, () => called++).SetTarget(id);
        Step(0.5f);

        // Kill returns the number of tweens it ended; 1 shows that the other box was not matched.
        Assert.Equal(1, _tweens.Kill(_box, complete));
        Assert.Equal(1, _tweens.Kill(id, complete));
        Step(0.25f);

        Assert.Equal(expected, _box.value, 4);
        Assert.Equal(0.75f, other.value, 4);
        // Killing with completion runs the delayed call early, at 0.5 of its 1 second. Without it
        // the call is dropped.
        Assert.Equal(complete ? 1 : 0, called);
        Assert.False(_tweens.IsTweening(_box));
    }

    [Fact]
    public void KillingByTargetSilencesThatTargetInsideASequenceWhichPlaysOn()
    {
        var other = new Box();
        var sequence = _tweens.Sequence()
            .Append(_tweens.To(_box, Box.property, 1f, 1f))
            .Join(_tweens.To(other, Box.property, 1f, 1f));
        Step(0.5f);

        // The target's tween sits inside the sequence, so it is silenced there at 0.5 while the
        // timeline and the joined tween go on to 0.75.
        _tweens.Kill(_box);
        Step(0.25f);

        Assert.Equal(0.5f, _box.value, 4);
        Assert.Equal(0.75f, other.value, 4);
        Assert.True(sequence.IsActive());
    }

    [Fact]
    public void KillAllEndsEverything()
    {
        _tweens.To(_box, Box.property, 1f, 1f);
        // A tween inside a sequence is included, so that KillAll is tested on nested tweens as
        // well as on free ones.
        _tweens.Sequence().Append(_tweens.To(new Box(), Box.property, 1f, 1f));
        _tweens.DelayedCall(1f, () => { });

        _tweens.KillAll();

        Assert.Equal(0, _tweens.ActiveCount);
    }

    [Fact]
    public void ARecycledTweenIsNotReachableThroughItsOldHandle()
    {
        var old = Journaled(_box, "old");
        // The pooled object is remembered before completion, to prove below that the new tween
        // really reuses it. Without that proof the test could pass without meeting the case it is
        // about.
        var pooled = old.AsTween().live;
        Step(1f);                                   // completes; its object goes back to the pool
        var other = new Box();
        var fresh = Journaled(other, "fresh");
        Assert.Same(pooled, fresh.AsTween().live);  // the new tween reuses that object

        // Each call through the old handle has to be ignored. Had one reached the reused object,
        // fresh would be finished, paused, looping or writing "hijacked" to the journal.
        old.Kill(complete: true);
        old.Pause();
        old.OnComplete(() => _journal.Add("hijacked")).SetLoops(5);
        Step(0.5f);

        Assert.False(old.IsActive());
        Assert.True(fresh.IsPlaying());
        Assert.Equal(0.5f, other.value, 4);
        Step(0.5f);
        Assert.Equal(["old complete", "old kill", "fresh complete", "fresh kill"], _journal);
    }

    [Fact]
    public void APausedTweenHoldsUntilPlayedAgain()
    {
        var tween = _tweens.To(_box, Box.property, 1f, 1f);
        Step(0.25f);

        tween.Pause();
        Step(0.5f);
        Assert.Equal(0.25f, _box.value, 4);
        Assert.False(tween.IsPlaying());
        Assert.True(tween.IsActive());

        tween.Play();
        // Time spent paused is not made up for: 0.25 before the pause and 0.25 after it give 0.5,
        // although a full second has passed.
        Step(0.25f);
        Assert.Equal(0.5f, _box.value, 4);
    }

    [Fact]
    public void APausedTrackCanBePlacedByHandAndEvenAtItsEndStaysAlive()
    {
        // A start other than zero shows that the start value is taken from the box: halfway from
        // 0.2 to 1 is 0.2 + 0.5 × 0.8 = 0.6.
        _box.value = 0.2f;
        var track = _tweens.To(_box, Box.property, 1f, 1f).Pause();

        track.Goto(0.5f);
        Assert.Equal(0.6f, _box.value, 4);  // from where it was when first placed
        // Two seconds lies beyond the one-second track and lands on its end. A running tween would
        // finish there, but a paused one stays and can be moved back to 0.2.
        track.Goto(2f);
        Step(1f);
        Assert.Equal(1f, _box.value, 4);
        Assert.True(track.IsActive());
        track.Goto(0f);
        Assert.Equal(0.2f, _box.value, 4);
    }
}
