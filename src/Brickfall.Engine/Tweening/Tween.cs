using Brickfall.Engine.Tweening.Core;

namespace Brickfall.Engine.Tweening;

/// <summary>
/// A handle to a running tween, sequence or delayed call. The default handle is none. A handle whose
/// tween has completed or been killed is inert: it reports inactive and every operation on it does nothing,
/// even after its pooled tween object has been reused.
/// </summary>
public readonly struct Tween : ITweenHandle, IEquatable<Tween>
{
    private readonly TweenCore? _core;
    private readonly int _version;

    internal Tween(TweenCore core)
    {
        _core = core;
        _version = core.Version;
    }

    /// <summary>The tween this handle names while it is still alive, otherwise null.</summary>
    internal TweenCore? live => _core is not null && _core.Version == _version && !_core.Killed ? _core : null;

    public Tween AsTween() => this;

    public bool Equals(Tween other) => _core == other._core && _version == other._version;

    public override bool Equals(object? obj) => obj is Tween other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(_core, _version);

    public static bool operator ==(Tween left, Tween right) => left.Equals(right);

    public static bool operator !=(Tween left, Tween right) => !left.Equals(right);
}
