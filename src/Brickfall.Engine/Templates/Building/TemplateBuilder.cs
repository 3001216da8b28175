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
        foreach (var pending in _pending) pending.Assignment.Apply(pending.Target, pending.Frame);
        _pending.Clear();
    }

    private SceneObject Build(ObjectNode node, SceneObject? parent, IReadOnlyList<SceneObject> frame)
    {
        if (node.Template is { } nested)
        {
            var instance = BuildFileRoot(nested.root, parent);
            node.Properties.ApplyTo(instance);
            foreach (var change in node.Overrides)
            {
                var target = instance;
                foreach (var index in change.ChildPath) target = target.GetChild(index);
                change.Properties.ApplyTo(target);
                foreach (var (componentIndex, fields) in change.Components)
                {
                    Queue(target.Behaviours[componentIndex], fields, frame);
                }
            }
            foreach (var child in node.Children) Build(child, instance, frame);
            return instance;
        }

        var sceneObject = new SceneObject(node.Properties.Name!);
        if (parent is null) sceneObject.SuspendHooks();
        else parent.AddChildQuietly(sceneObject);
        node.Properties.ApplyTo(sceneObject);
        foreach (var component in node.Components)
        {
            var behaviour = Create(component, node.File);
            sceneObject.AddBehaviour(behaviour);
            Queue(behaviour, component.Fields, frame);
        }
        foreach (var child in node.Children) Build(child, sceneObject, frame);
        return sceneObject;
    }

    private static Behaviour Create(ComponentNode component, string file)
    {
        try
        {
            return (Behaviour)Activator.CreateInstance(component.Type, nonPublic: true)!;
        }
        catch (TargetInvocationException exception)
        {
            throw new ContentException(file, component.Line, component.Column, $"creating {component.Type.Name} failed: {exception.InnerException?.Message ?? exception.Message}");
        }
    }

    private void Queue(object target, List<FieldAssignment> fields, IReadOnlyList<SceneObject> frame)
    {
        foreach (var field in fields) _pending.Add(new Pending(target, field, frame));
    }

    private readonly record struct Pending(object Target, FieldAssignment Assignment, IReadOnlyList<SceneObject> Frame);
}
