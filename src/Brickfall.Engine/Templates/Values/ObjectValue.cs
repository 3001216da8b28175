using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Templates.Model;

namespace Brickfall.Engine.Templates.Values;

/// <summary>A mapping made into a new object or struct of a plain data type, member by member.</summary>
internal sealed class ObjectValue(Type type, List<FieldAssignment> fields) : AuthoredValue
{
    public override object? Create(IReadOnlyList<SceneObject>? frame)
    {
        // A struct is boxed here, so its members are written on the box that is returned.
        var instance = Activator.CreateInstance(type, nonPublic: true)!;
        foreach (var field in fields) field.Apply(instance, frame);
        return instance;
    }
}
