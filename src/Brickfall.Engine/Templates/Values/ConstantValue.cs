using Brickfall.Engine.SceneGraph;

namespace Brickfall.Engine.Templates.Values;

/// <summary>An immutable value (number, string, flag, enumeration, vector, colour, or null) shared by every instance.</summary>
internal sealed class ConstantValue(object? value) : AuthoredValue
{
    public static readonly ConstantValue Null = new(null);

    public object? Value { get; } = value;

    public override object? Create(IReadOnlyList<SceneObject>? frame) => Value;
}
