using System.Diagnostics.CodeAnalysis;
using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Templates.Model;

namespace Brickfall.Engine.Templates.Values;

/// <summary>A mapping made into a new object or struct of a plain data type, member by member.</summary>
internal sealed class ObjectValue : AuthoredValue
{
    [DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicParameterlessConstructor | DynamicallyAccessedMemberTypes.NonPublicConstructors)]
    private readonly Type _type;
    private readonly List<FieldAssignment> _fields;

    public ObjectValue([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicParameterlessConstructor | DynamicallyAccessedMemberTypes.NonPublicConstructors)] Type type,
        List<FieldAssignment> fields)
    {
        _type = type;
        _fields = fields;
    }

    public override object? Create(IReadOnlyList<SceneObject>? frame)
    {
        // A struct is boxed here, so its members are written on the box that is returned.
        var instance = Activator.CreateInstance(_type, nonPublic: true)!;
        foreach (var field in _fields) field.Apply(instance, frame);
        return instance;
    }
}
