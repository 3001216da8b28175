namespace Brickfall.Core;

/// <summary>A seeded stream of random numbers; the game keeps three apart so that one's draws never shift another's.</summary>
/// <remarks>
/// <see cref="App"/> only seeds <see cref="Game"/>; <see cref="View"/> serves view decisions (emoji, cross-promotion);
/// <see cref="Game"/> is reserved for game logic. Main thread only.
/// </remarks>
public sealed class RandomService
{
    private static readonly ProcessSingleton<RandomService> _app = new("RandomService.App");
    private static readonly ProcessSingleton<RandomService> _view = new("RandomService.View");
    private static readonly ProcessSingleton<RandomService> _game = new("RandomService.Game");

    private Random _random;

    public RandomService(int seed)
    {
        _random = new Random(seed);
        Seed = seed;
    }

    /// <summary>A stream standing where <see cref="State"/> said another stood.</summary>
    public static RandomService Resume(RandomStreamState state)
    {
        var service = new RandomService(state.Seed);
        service.MoveTo(state);
        return service;
    }

    /// <summary>Puts the stream where <see cref="State"/> said it (or another) stood: from that seed, with that many samples drawn.</summary>
    public void MoveTo(RandomStreamState state)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(state.Draws, nameof(state));
        _random = new Random(state.Seed);
        Seed = state.Seed;
        _draws = 0;
        for (var i = 0L; i < state.Draws; i++)
            Int();
    }

    /// <summary>The seed the stream started from.</summary>
    public int Seed { get; private set; }

    /// <summary>
    /// Where the stream stands: its seed and the samples drawn since. Every draw of this class takes one sample of the
    /// seeded generator, except an integer of a range wider than <see cref="int.MaxValue"/>, which takes two.
    /// </summary>
    public RandomStreamState State => new(Seed, _draws);

    private long _draws;

    /// <summary>The application stream, seeded with the application seed; set once at start-up.</summary>
    public static RandomService App
    {
        get => _app.Value;
        set => _app.Value = value;
    }

    /// <summary>The view stream, seeded with the view seed; set once at start-up.</summary>
    public static RandomService View
    {
        get => _view.Value;
        set => _view.Value = value;
    }

    /// <summary>The game stream, seeded with the first <see cref="Int()"/> of <see cref="App"/>; set once at start-up.</summary>
    public static RandomService Game
    {
        get => _game.Value;
        set => _game.Value = value;
    }

    /// <summary>The next non-negative integer.</summary>
    public int Int()
    {
        _draws++;
        return _random.Next();
    }

    /// <summary>An integer in [0, <paramref name="maxValue"/>).</summary>
    public int Int(int maxValue)
    {
        _draws++;
        return _random.Next(maxValue);
    }

    /// <summary>An integer in [<paramref name="minValue"/>, <paramref name="maxValue"/>); <paramref name="minValue"/> when both are equal.</summary>
    public int Int(int minValue, int maxValue)
    {
        _draws += (long)maxValue - minValue > int.MaxValue ? 2 : 1;
        return _random.Next(minValue, maxValue);
    }

    /// <summary>A float in [0, 1).</summary>
    public float Float()
    {
        _draws++;
        return _random.NextSingle();
    }

    /// <summary><paramref name="minValue"/> + (<paramref name="maxValue"/> − <paramref name="minValue"/>) × <see cref="Float()"/>.</summary>
    public float Float(float minValue, float maxValue) => minValue + (maxValue - minValue) * Float();

    /// <summary>True with the probability <paramref name="chance"/>: <see cref="Float()"/> &lt; <paramref name="chance"/>.</summary>
    public bool Bool(float chance) => Float() < chance;

    /// <summary>An element of <paramref name="elements"/> chosen uniformly; the list must not be empty.</summary>
    public T Element<T>(IReadOnlyList<T> elements)
    {
        ArgumentNullException.ThrowIfNull(elements);
        if (elements.Count == 0)
            throw new ArgumentException("There is no element to choose from.", nameof(elements));
        return elements[Int(0, elements.Count)];
    }

    internal static void ResetInstance()
    {
        _app.Reset();
        _view.Reset();
        _game.Reset();
    }
}
