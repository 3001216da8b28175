using System.Reflection;
using Brickfall.Engine.Resources;
using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Templates.Model;

namespace Brickfall.Engine.Templates.Building;

/// <summary>
/// Builds object trees from parsed nodes with hooks held back, and queues the authored values; they are all
/// written by <see cref="Wire"/> once every object exists, so references may point anywhere in the tree.
/// </summary>
internal sealed class TemplateBuilder
{
    private readonly List<Pending> _pending = [];

    /// <summary>Builds the root node of a file; the file's references are found from the object built.</summary>
    public SceneObject BuildFileRoot(ObjectNode root, SceneObject? parent)
    {
        var frame = new SceneObject[1];
        frame[0] = Build(root, parent, frame);
        return frame[0];
    }

    /// <summary>Builds one root of a scene into its place in the frame of the scene's roots.</summary>
    public SceneObject BuildSceneRoot(ObjectNode root, SceneObject[] frame, int index)
    {
        frame[index] = Build(root, parent: null, frame);
        return frame[index];
    }

    /// <summary>Writes every queued value, in the order queued.</summary>
    public void Wire()
    {
        foreach (var pending in _pending) pending.assignment.Apply(pending.target, pending.frame);
        _pending.Clear();
    }

    private SceneObject Build(ObjectNode node, SceneObject? parent, IReadOnlyList<SceneObject> frame)
    {
        if (node.template is { } nested)
        {
            var instance = BuildFileRoot(nested.root, parent);
            node.properties.ApplyTo(instance);
            foreach (var change in node.overrides)
            {
                var target = instance;
                foreach (var index in change.childPath) target = target.GetChild(index);
                change.properties.ApplyTo(target);
                foreach (var (componentIndex, fields) in change.components)
                {
                    Queue(target.behaviours[componentIndex], fields, frame);
                }
            }
            foreach (var child in node.children) Build(child, instance, frame);
            return instance;
        }

        var sceneObject = new SceneObject(node.properties.name!);
        if (parent is null) sceneObject.SuspendHooks();
        else parent.AddChildQuietly(sceneObject);
        node.properties.ApplyTo(sceneObject);
        foreach (var component in node.components)
        {
            var behaviour = Create(component, node.file);
            sceneObject.AddBehaviour(behaviour);
            Queue(behaviour, component.fields, frame);
        }
        foreach (var child in node.children) Build(child, sceneObject, frame);
        return sceneObject;
    }

    private static Behaviour Create(ComponentNode component, string file)
    {
        try
        {
            return (Behaviour)Activator.CreateInstance(component.type, nonPublic: true)!;
        }
        catch (TargetInvocationException exception)
        {
            throw new ContentException(file, component.line, component.column, $"creating {component.type.Name} failed: {exception.InnerException?.Message ?? exception.Message}");
        }
    }

    private void Queue(object target, List<FieldAssignment> fields, IReadOnlyList<SceneObject> frame)
    {
        foreach (var field in fields) _pending.Add(new Pending(target, field, frame));
    }

    private readonly record struct Pending(object target, FieldAssignment assignment, IReadOnlyList<SceneObject> frame);
}
