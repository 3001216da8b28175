/*
 * Aims and shoots through the real controls at the middle of the first level's shape, at two
 * strengths, and checks that a single shot is enough to win.
 */
using Brickfall.Tests.Game.Interface;

namespace Brickfall.Tests.Game.Level;

[Collection(ProcessWideStateCollection.Name)]
public sealed class FirstLevelTests
{
    [Theory]
    [InlineData(0.6f)]
    [InlineData(0.8f)]
    public void OneOrdinaryShotAtTheMiddleOfTheFirstLevelsShapeWinsIt(float power)
    {
        using var prefs = new PreferencesFile();
        using var game = LevelLoop.Play(prefs);
        var contexts = game.Contexts;
        Assert.Equal(0, contexts.game.currentLevel!.Value);
        var aim = game.OpenAim();

        game.AimAndShoot(aim, game.MiddleOfShape(), power);

        Assert.True(contexts.game.hasTarget, "the shot hits the shape");
        // Rules out a win that owes anything to a perfect hit, which would not prove the level
        // easy.
        Assert.True(contexts.game.target!.Force < contexts.config.game.PerfectHitPercentage, "an ordinary shot, not a perfect one");
        // The ball count drops below 3 once the shot is resolved, so the win is read only after
        // that.
        game.RunUntil(() => contexts.game.hasBallCount && contexts.game.ballCount!.Value < 3, maxFrames: 1200);
        Assert.True(contexts.game.isLevelComplete,
            $"one shot wins the first level: {contexts.game.hitCount!.Value} of {contexts.game.levelEntity!.cubeCount!.Value} bricks knocked down");
        game.AssertNoErrors();
    }
}
