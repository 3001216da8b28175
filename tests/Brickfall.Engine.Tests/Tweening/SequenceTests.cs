/*
 * These tests check how a sequence lays tweens, intervals and callbacks on one timeline and plays
 * them. A test builds the sequence first, then moves time with Step and reads the boxes and the
 * journal at chosen moments. A sequence has to be built completely before the first step, since it
 * refuses changes once it runs. Later tests add looping, backwards play, delays and a callback
 * that kills the sequence it belongs to.
 */
using Brickfall.Engine.Tweening;

namespace Brickfall.Engine.Tests.Tweening;

public class SequenceTests
{
    /// <summary>
    /// Linear easing lets each expected value be worked out as the elapsed share of a tween.
    /// </summary>
    private readonly TweenManager _tweens = new() { DefaultEase = Ease.Linear };
    private readonly Box _a = new();
    private readonly Box _b = new();
    private readonly Box _c = new();
    private readonly List<string> _journal = [];

    private void Step(float seconds) => _tweens.Update(seconds, seconds);

    [Fact]
    public void AppendJoinInsertAndIntervalsPlaceItemsOnOneTimeline()
    {
        var sequence = _tweens.Sequence()
            .Append(_tweens.To(_a, Box.property, 1f, 1f))     // 0 .. 1
            .Join(_tweens.To(_b, Box.property, 1f, 0.5f))     // 0 .. 0.5
            .AppendInterval(0.5f)                             // 1 .. 1.5
            .Append(_tweens.To(_c, Box.property, 1f, 1f))     // 1.5 .. 2.5
            .PrependInterval(0.5f);                           // everything 0.5 later
        // The appended items end at 1, 1.5 and 2.5 and the prepended interval adds 0.5, giving 3.
        // The joined tween runs in parallel and adds nothing.
        Assert.Equal(3f, sequence.Duration, 4);

        // At 0.75 the shifted items have run for 0.25 seconds: a quarter of the first tween and
        // half of the joined one, which lasts only 0.5.
        Step(0.75f);
        Assert.Equal(0.25f, _a.value, 4);
        Assert.Equal(0.5f, _b.value, 4);
        // At 2.0 the last tween is exactly at its shifted start, 1.5 + 0.5, and has not moved yet.
        Step(1.25f);  // 2.0
        Assert.Equal(1f, _a.value, 4);
        Assert.Equal(0f, _c.value, 4);
        Step(0.5f);   // 2.5
        Assert.Equal(0.5f, _c.value, 4);
    }

    [Fact]
    public void CallbacksAndCompletionsRunInTimeOrder()
    {
        // The inserted callbacks are added out of time order on purpose. Three events share the
        // time 1, and there the order of adding decides: a's completion, the callback, then b's
        // start.
        _tweens.Sequence()
            .Append(_tweens.To(_a, Box.property, 1f, 1f).OnComplete(() => _journal.Add("a done")))
            .AppendCallback(() => _journal.Add("after a"))
            .InsertCallback(0.5f, () => _journal.Add("at 0.5"))
            .Append(_tweens.To(_b, Box.property, 1f, 1f).OnStart(() => _journal.Add("b starts")))
            .InsertCallback(0f, () => _journal.Add("at 0"))
            .OnComplete(() => _journal.Add("sequence done"));

        Step(0.1f);
        Assert.Equal(["at 0"], _journal);
        // The step passes the whole two-second timeline in one go, and still each event has to run
        // once and in order.
        Step(3f);  // one long frame passes everything
        Assert.Equal(["at 0", "at 0.5", "a done", "after a", "b starts", "sequence done"], _journal);
    }

    [Fact]
    public void ATweenInsideASequenceStartsFromWhereTheOneBeforeLeftIt()
    {
        _tweens.Sequence()
            .Append(_tweens.To(_a, Box.property, 1f, 1f))
            .Append(_tweens.To(_a, Box.property, 3f, 1f));

        Step(1.5f);

        // The second tween starts from the 1 left by the first, so halfway to 3 it stands at 2.
        // Starting from the 0 at build time would give 1.5.
        Assert.Equal(2f, _a.value, 4);
    }

    [Fact]
    public void NestedSequencesPlayInsideTheirParent()
    {
        // The inner sequence lasts one second and is appended after a one-second tween, so it
        // occupies 1 to 2 on the outer timeline.
        var inner = _tweens.Sequence()
            .Append(_tweens.To(_b, Box.property, 1f, 1f))
            .AppendCallback(() => _journal.Add("inner end"));
        _tweens.Sequence()
            .Append(_tweens.To(_a, Box.property, 1f, 1f))
            .Append(inner)
            .AppendCallback(() => _journal.Add("outer end"));

        Step(1.5f);
        Assert.Equal(0.5f, _b.value, 4);
        // At 2.5 both ends are passed in the same step, and the inner callback has to come before
        // the outer one.
        Step(1f);
        Assert.Equal(1f, _b.value, 4);
        Assert.Equal(["inner end", "outer end"], _journal);
    }

    [Fact]
    public void ARestartingSequencePutsItsTweensBackToWhereTheyStartedEachRound()
    {
        // One round lasts three seconds. Two tweens move _a one after the other, so a restart has
        // to undo both and return to 0, not to the 1 where the second began.
        _tweens.Sequence()
            .Append(_tweens.To(_b, Box.property, 1f, 1f))
            .Append(_tweens.To(_a, Box.property, 1f, 1f))
            .Append(_tweens.To(_a, Box.property, 3f, 1f))
            .AppendCallback(() => _journal.Add("round"))
            .SetLoops(-1);

        Step(2.5f);
        Assert.Equal(2f, _a.value, 4);
        Step(1f);  // 0.5 s into the second round: _a waits at the start of its first tween again
        Assert.Equal(0f, _a.value, 4);
        Assert.Equal(0.5f, _b.value, 4);
        // The total is now 6.5 seconds, past the ends of two rounds at 3 and 6, so the callback
        // has run twice.
        Step(3f);  // into the third round
        Assert.Equal(["round", "round"], _journal);
    }

    [Fact]
    public void AYoyoSequencePlaysItsTimelineBackwards()
    {
        _tweens.Sequence()
            .Append(_tweens.To(_a, Box.property, 1f, 1f))
            .Append(_tweens.To(_b, Box.property, 1f, 1f))
            .SetLoops(2, LoopType.Yoyo);

        // The two-second timeline turns round here. At 2.5 _b is half undone while _a still holds
        // its end; at 3.5 _b is back at 0 and _a is half undone; at 4 both are at their start.
        Step(2f);
        Assert.Equal(1f, _b.value, 4);
        Step(0.5f);
        Assert.Equal(0.5f, _b.value, 4);
        Assert.Equal(1f, _a.value, 4);
        Step(1f);
        Assert.Equal(0f, _b.value, 4);
        Assert.Equal(0.5f, _a.value, 4);
        Step(0.5f);
        Assert.Equal(0f, _a.value, 4);
    }

    [Fact]
    public void ADelayedSequenceWaitsAsAWhole()
    {
        _tweens.Sequence().Append(_tweens.To(_a, Box.property, 1f, 1f)).SetDelay(0.5f);

        // The step uses up exactly the delay, so nothing may have moved yet; the next half second
        // plays half of the tween.
        Step(0.5f);
        Assert.Equal(0f, _a.value);
        Step(0.5f);
        Assert.Equal(0.5f, _a.value, 4);
    }

    [Fact]
    public void ACallbackMayKillItsOwnSequence()
    {
        // The variable is assigned before the chain because the lambda captures it. The callback
        // runs only during Step, by which time the variable holds the finished sequence.
        Sequence sequence = default;
        sequence = _tweens.Sequence()
            .Append(_tweens.To(_a, Box.property, 1f, 1f))
            .AppendCallback(() => sequence.Kill())
            .Append(_tweens.To(_b, Box.property, 1f, 1f));

        // One step goes beyond the callback at 1 second, so without the kill _b would already
        // stand at 0.5. The rest of the step has to be abandoned.
        Step(1.5f);

        Assert.False(sequence.IsActive());
        Assert.Equal(0f, _b.value);
        Assert.Equal(0, _tweens.ActiveCount);
    }

    [Fact]
    public void ASequenceCannotBeChangedOnceItRunsNorTakeAStartedOrEndlessTween()
    {
        var started = _tweens.To(_a, Box.property, 1f, 1f);
        var endless = _tweens.To(_b, Box.property, 1f, 1f).SetLoops(-1);
        var sequence = _tweens.Sequence().Append(_tweens.To(_c, Box.property, 1f, 1f));
        // Stepping starts the free tweens and the sequence, which is the state that the refusals
        // of `started` and of the late interval depend on.
        Step(0.1f);

        // Created after the step and so not yet running, which means that its refusals are due to
        // the tweens handed to it.
        var fresh = _tweens.Sequence();
        Assert.Throws<InvalidOperationException>(() => fresh.Append(started));
        Assert.Throws<InvalidOperationException>(() => fresh.Append(endless));
        Assert.Throws<InvalidOperationException>(() => sequence.AppendInterval(1f));
    }
}
