using Brickfall.Engine.SceneGraph;

namespace Brickfall.Engine.Templates.Values;

/// <summary>
/// A parsed field value that makes a fresh value for each instance, so that no two instances share a list or
/// a curve. References are found among the objects of the frame: the root of the file they were written in
/// (a template) or its roots (a scene).
/// </summary>
internal abstract class AuthoredValue
{
    public abstract object? Create(IReadOnlyList<SceneObject>? frame);
}
