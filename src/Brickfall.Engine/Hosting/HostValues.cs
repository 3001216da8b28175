namespace Brickfall.Engine.Hosting;

/// <summary>The values a host hands to the content it runs, one per type, each read back as the type it was given as.</summary>
/// <remarks>The engine knows none of them: the game's host gives the game its own launch record this way.</remarks>
public sealed class HostValues
{
    private readonly Dictionary<Type, object> _values = [];

    /// <summary>Hands over <paramref name="value"/> as a <typeparamref name="T"/>, in place of one given before.</summary>
    public HostValues Set<T>(T value) where T : class
    {
        ArgumentNullException.ThrowIfNull(value);
        _values[typeof(T)] = value;
        return this;
    }

    /// <summary>The <typeparamref name="T"/> the host handed over; null when it gave none.</summary>
    public T? Get<T>() where T : class => _values.TryGetValue(typeof(T), out var value) ? (T)value : null;
}
