namespace Brickfall.Core;

/// <summary>A process-wide instance that is set once at start-up and never replaced; a test reset lets a new run set it again.</summary>
internal sealed class ProcessSingleton<T>(string name) where T : class
{
    private T? _value;

    public bool IsSet => _value is not null;

    public T Value
    {
        get => _value ?? throw new InvalidOperationException(name + " is not set yet; the application root creates it at start-up.");
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (_value is not null)
                throw new InvalidOperationException(name + " is set once at start-up and never replaced.");
            _value = value;
        }
    }

    public void Reset() => _value = null;
}
