using Brickfall.Engine.Resources;
using Brickfall.Engine.SceneGraph;

namespace Brickfall.Engine.Templates.Values;

/// <summary>
/// A reference by path to an object of the same file, to its transform or to one of its components. The path
/// is resolved once, after the file is parsed, to child indices and a component index.
/// </summary>
internal sealed class ReferenceValue(string path, string? componentName, Type fieldType, string file, int line, int column) : AuthoredValue
{
    public string path { get; } = path;

    public string? componentName { get; } = componentName;

    public Type fieldType { get; } = fieldType;

    public string file { get; } = file;

    public int line { get; } = line;

    public int column { get; } = column;

    /// <summary>The index of the frame object, then child indices down to the target.</summary>
    public int[] indexPath { get; set; } = [];

    /// <summary>The component's index on the target, or -1 for the object or its transform.</summary>
    public int componentIndex { get; set; } = -1;

    public override object? Create(IReadOnlyList<SceneObject>? frame)
    {
        if (frame is null || indexPath.Length == 0 || indexPath[0] >= frame.Count) throw Broken();
        var target = frame[indexPath[0]];
        for (var i = 1; i < indexPath.Length; i++)
        {
            if (indexPath[i] >= target.childCount) throw Broken();
            target = target.GetChild(indexPath[i]);
        }
        if (fieldType == typeof(SceneObject)) return target;
        if (fieldType == typeof(Transform)) return target.transform;
        if (componentIndex < 0 || componentIndex >= target.behaviours.Count) throw Broken();
        return target.behaviours[componentIndex];
    }

    private ContentException Broken() =>
        new(file, line, column, $"the reference '{path}' does not lead to an object of the built tree.");
}
