using Brickfall.Engine.Resources;
using Brickfall.Engine.SceneGraph;

namespace Brickfall.Engine.Templates.Values;

/// <summary>
/// A reference by path to an object of the same file, to its transform or to one of its components. The path
/// is resolved once, after the file is parsed, to child indices and a component index.
/// </summary>
internal sealed class ReferenceValue(string path, string? componentName, Type fieldType, string file, int line, int column) : AuthoredValue
{
    public string Path { get; } = path;

    public string? ComponentName { get; } = componentName;

    public Type FieldType { get; } = fieldType;

    public string File { get; } = file;

    public int Line { get; } = line;

    public int Column { get; } = column;

    /// <summary>The index of the frame object, then child indices down to the target.</summary>
    public int[] IndexPath { get; set; } = [];

    /// <summary>The component's index on the target, or -1 for the object or its transform.</summary>
    public int ComponentIndex { get; set; } = -1;

    public override object? Create(IReadOnlyList<SceneObject>? frame)
    {
        if (frame is null || IndexPath.Length == 0 || IndexPath[0] >= frame.Count) throw Broken();
        var target = frame[IndexPath[0]];
        for (var i = 1; i < IndexPath.Length; i++)
        {
            if (IndexPath[i] >= target.ChildCount) throw Broken();
            target = target.GetChild(IndexPath[i]);
        }
        if (FieldType == typeof(SceneObject)) return target;
        if (FieldType == typeof(Transform)) return target.Transform;
        if (ComponentIndex < 0 || ComponentIndex >= target.Behaviours.Count) throw Broken();
        return target.Behaviours[ComponentIndex];
    }

    private ContentException Broken() =>
        new(File, Line, Column, $"the reference '{Path}' does not lead to an object of the built tree.");
}
