/*
 * Checks which lifecycle notifications are passed on as events: repeated pauses are, a repeated
 * quit is not.
 */
using Brickfall.Engine.Platform;

namespace Brickfall.Engine.Tests.Platform;

public sealed class ApplicationLifecycleTests
{
    [Fact]
    public void EveryPauseAndResumeIsPassedOnButQuittingOnlyOnce()
    {
        var lifecycle = new ApplicationLifecycle();
        var told = new List<string>();
        lifecycle.Paused += () => told.Add("paused");
        lifecycle.Resumed += () => told.Add("resumed");
        lifecycle.Quitting += () => told.Add("quitting");

        lifecycle.NotifyPaused();
        lifecycle.NotifyPaused();
        lifecycle.NotifyResumed();
        lifecycle.NotifyQuitting();
        lifecycle.NotifyQuitting();

        Assert.Equal(["paused", "paused", "resumed", "quitting"], told);
        // One resume ends the paused state even after two pauses; they are not counted.
        Assert.False(lifecycle.IsPaused);
    }
}
