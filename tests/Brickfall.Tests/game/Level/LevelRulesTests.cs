/*
 * Checks the level arithmetic of LevelRules from tables of level, level count and expected result,
 * without running a game.
 */
using Brickfall.Game.Level;

namespace Brickfall.Tests.Game.Level;

public sealed class LevelRulesTests
{
    [Theory]
    [InlineData(0, 5, 1)]
    [InlineData(3, 5, 4)]
    [InlineData(4, 5, 0)]
    [InlineData(7, 5, 0)]
    [InlineData(0, 1, 0)]
    public void TheLevelAfterACompletedOneIsTheNextOrTheFirstAfterTheLast(int level, int count, int next)
    {
        Assert.Equal(next, LevelRules.NextLevel(level, count));
        // The last level is the one whose successor is 0; level 7 of 5 counts as last too.
        Assert.Equal(next == 0, LevelRules.IsLastLevel(level, count));
    }

    /// <summary>
    /// The shape is the remainder: 7 % 5 = 2.
    /// </summary>
    [Theory]
    [InlineData(2, 5, 2)]
    [InlineData(5, 5, 0)]
    [InlineData(7, 5, 2)]
    [InlineData(10, 5, 0)]
    public void ALevelBeyondTheListPlaysTheShapeOfItsPlaceInTheList(int level, int count, int shape) =>
        Assert.Equal(shape, LevelRules.ShapeIndex(level, count));
}
