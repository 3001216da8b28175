/*
 * Pins how the exception joins message and hint, with the hint also readable on its own.
 */
namespace Brickfall.Ecs.Tests;

public sealed class EcsExceptionTests
{
    [Fact]
    public void TheFullTextIsTheMessageALineBreakAndTheHint()
    {
        var error = new EcsException("Could not set X!", "Check first.");

        Assert.Equal("Could not set X!\nCheck first.", error.Message);
        Assert.Equal("Check first.", error.Hint);
    }
}
