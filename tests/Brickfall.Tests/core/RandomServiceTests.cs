/*
 * Pins down the random service: equal seeds give equal draws, ranges exclude their upper end,
 * streams are independent, and a stream can be continued from its saved state. Range tests draw
 * many times from a fixed seed, so they give the same result on each run. Tests that compare whole
 * streams use Draw, which mixes the kinds of draw and moves the service on.
 */
using Brickfall.Core;

namespace Brickfall.Tests.Core;

public sealed class RandomServiceTests
{
    private static readonly string[] _emoji = ["a", "b", "c", "d"];

    [Fact]
    public void TheSameSeedGivesTheSameDrawsOfEveryKindAndAnotherSeedOthers()
    {
        var first = Draw(new RandomService(42));
        var again = Draw(new RandomService(42));
        var other = Draw(new RandomService(43));

        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 6)]
    [InlineData(-5, 5)]
    public void IntStaysInItsHalfOpenRangeAndReachesEveryValueOfIt(int minValue, int maxValue)
    {
        // The range 0 to 1 can give only 0, and 3 to 6 gives 3, 4 and 5. The sorted set lets the
        // values seen be compared with the full range in order, so both a missing value and one
        // outside it fail.
        var random = new RandomService(7);
        var seen = new SortedSet<int>();
        for (var i = 0; i < 2000; i++)
            seen.Add(random.Int(minValue, maxValue));

        Assert.Equal(Enumerable.Range(minValue, maxValue - minValue), seen);
    }

    [Fact]
    public void IntWithAMaximumStaysBelowItAndIntAloneIsNeverNegative()
    {
        var random = new RandomService(11);
        for (var i = 0; i < 1000; i++)
        {
            Assert.InRange(random.Int(4), 0, 3);
            Assert.True(random.Int() >= 0, "Int() should never be negative");
        }
    }

    [Fact]
    public void FloatsStayInTheirHalfOpenRanges()
    {
        var random = new RandomService(5);
        for (var i = 0; i < 1000; i++)
        {
            var unit = random.Float();
            // The upper end is checked with a strict comparison, because Assert.InRange would
            // accept 1 itself.
            Assert.True(unit >= 0f && unit < 1f, $"Float() gave {unit}");
            var scaled = random.Float(-2f, 3f);
            Assert.True(scaled >= -2f && scaled < 3f, $"Float(-2, 3) gave {scaled}");
        }
    }

    [Fact]
    public void BoolIsNeverTrueForChanceZeroAndAlwaysForChanceOne()
    {
        var random = new RandomService(9);
        for (var i = 0; i < 1000; i++)
        {
            // The two ends must hold exactly: a draw of 0 may not count as true for chance 0, nor
            // a draw close to 1 as false for chance 1.
            Assert.False(random.Bool(0f));
            Assert.True(random.Bool(1f));
        }
    }

    [Fact]
    public void ElementPicksEveryElementAndNothingElse()
    {
        var random = new RandomService(3);
        var seen = new HashSet<string>();
        for (var i = 0; i < 500; i++)
            seen.Add(random.Element(_emoji));

        Assert.Equal(_emoji.ToHashSet(), seen);
    }

    [Fact]
    public void ElementOfAnEmptyListIsAClearError()
    {
        // There is nothing to pick from, so the call must throw an ArgumentException with a
        // readable message instead of failing on an index.
        var error = Assert.Throws<ArgumentException>(() => new RandomService(1).Element(Array.Empty<string>()));

        Assert.Contains("no element", error.Message);
    }

    [Fact]
    public void DrawingFromOneStreamDoesNotShiftAnother()
    {
        // The view stream draws between the game's draws. If the two shared any state, the game's
        // numbers would differ from those of an untouched stream with the same seed.
        var view = new RandomService(1);
        var game = new RandomService(2);
        var untouchedGame = new RandomService(2);

        var gameDraws = new List<int>();
        for (var i = 0; i < 50; i++)
        {
            view.Element(_emoji);
            view.Float();
            gameDraws.Add(game.Int());
        }

        var expected = new List<int>();
        for (var i = 0; i < 50; i++)
            expected.Add(untouchedGame.Int());
        Assert.Equal(expected, gameDraws);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(11, 3)]
    [InlineData(-5, 20)]
    public void AStreamResumedFromItsStateDrawsWhatTheStreamItWasTakenFromDrawsNext(int seed, int rounds)
    {
        var original = new RandomService(seed);
        for (var i = 0; i < rounds; i++)
        {
            Draw(original);
            // This range is wider than an int can count, so the state is also taken after draws of
            // that kind.
            original.Int(int.MinValue, int.MaxValue);
        }

        var resumed = RandomService.Resume(original.State);

        // Compared before drawing, since Draw advances both services. The original then draws
        // first, so a state shared by the two would show up as different lists.
        Assert.Equal(original.State, resumed.State);
        Assert.Equal(Draw(original), Draw(resumed));
    }

    /// <summary>
    /// Makes 20 rounds of seven draws in a fixed order. Floats are written in round-trip form, so
    /// even the smallest difference shows in the text.
    /// </summary>
    private static List<string> Draw(RandomService random)
    {
        var draws = new List<string>();
        for (var i = 0; i < 20; i++)
        {
            draws.Add(random.Int().ToString());
            draws.Add(random.Int(100).ToString());
            draws.Add(random.Int(-10, 10).ToString());
            draws.Add(random.Float().ToString("R"));
            draws.Add(random.Float(2f, 4f).ToString("R"));
            draws.Add(random.Bool(0.5f).ToString());
            draws.Add(random.Element(_emoji));
        }
        return draws;
    }
}
