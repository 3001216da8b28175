/*
 * Walks slash-separated names down the parsed node tree and records the position of each step, so
 * that built objects can be found by index instead of by name. ResolveAll does this for the
 * references gathered during parsing and stores the result in the ReferenceValue itself; override
 * parsing calls FindObject directly. It must run after the tree is complete, since a path may name
 * an object written further down the file.
 */
using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Templates.Model;
using Brickfall.Engine.Templates.Values;

namespace Brickfall.Engine.Templates.Parsing;

/// <summary>
/// Turns paths written in a file into child indices, once the whole file is parsed. In a template, "." is the
/// root and "Panel/Button" lies below the root; in a scene, a path starts with a root's name. Paths lead into
/// nested templates too. A path must name one object: two siblings of the same name make it ambiguous.
/// </summary>
internal static class ReferenceResolver
{
    public static void ResolveAll(ParseContext context, IReadOnlyList<ObjectNode> frame, bool isTemplate)
    {
        foreach (var reference in context.References)
        {
            // A guard for each reference lets one bad path be recorded while the others are still
            // resolved.
            context.Guard(() => Resolve(reference, frame, isTemplate, context));
        }
    }

    /// <summary>Finds the object at the path; returns its node and writes the indices from the frame.</summary>
    public static ObjectNode FindObject(string path, IReadOnlyList<ObjectNode> frame, bool isTemplate, List<int> indices, Func<string, Exception> problem)
    {
        // The list belongs to the caller and may be reused between calls, so old indices must go
        // first.
        indices.Clear();
        var segments = path == "." && isTemplate ? [] : path.Split('/');
        ObjectNode node;
        var start = 0;
        if (isTemplate)
        {
            node = frame[0];
            // A template's frame has its root at index 0, so with Panel as the root's child 2 and
            // Button as Panel's child 0, "Panel/Button" gives [0, 2, 0]. In a scene where Panel is
            // root 2, the same path gives [2, 0].
            indices.Add(0);
        }
        else
        {
            if (path == ".") throw problem("'.' names the root of a template; in a scene, a path starts with a root's name.");
            node = Pick(frame, segments[0], path, "the scene has no root", problem, out var rootIndex);
            indices.Add(rootIndex);
            start = 1;
        }
        var children = new List<ObjectNode>();
        for (var i = start; i < segments.Length; i++)
        {
            children.Clear();
            // Children from a nested template come before the instance's own, and the index counts
            // through both.
            node.CollectEffectiveChildren(children);
            var owner = i == 0 ? "the root" : $"'{string.Join('/', segments, 0, i)}'";
            node = Pick(children, segments[i], path, $"{owner} has no child", problem, out var childIndex);
            indices.Add(childIndex);
        }
        return node;
    }

    private static void Resolve(ReferenceValue reference, IReadOnlyList<ObjectNode> frame, bool isTemplate, ParseContext context)
    {
        Exception Problem(string text) => context.Problem(reference.Line, reference.Column, $"unknown reference '{reference.Path}': {text}");
        var indices = new List<int>();
        var target = FindObject(reference.Path, frame, isTemplate, indices, Problem);
        reference.IndexPath = [.. indices];
        // These two are addressed by the object alone, so no component index is set.
        if (reference.FieldType == typeof(SceneObject) || reference.FieldType == typeof(Transform))
        {
            if (reference.ComponentName is not null) throw Problem($"a {reference.FieldType.Name} is not a component; leave out '#{reference.ComponentName}'.");
            return;
        }
        var components = target.EffectiveComponents;
        Type? wanted = null;
        if (reference.ComponentName is not null)
        {
            wanted = context.Library.Types.Find(reference.ComponentName) ?? throw Problem($"there is no component type '{reference.ComponentName}'.");
            if (!reference.FieldType.IsAssignableFrom(wanted)) throw Problem($"a {wanted.Name} is not a {TypeNames.Of(reference.FieldType)}.");
        }
        for (var i = 0; i < components.Count; i++)
        {
            var type = components[i].Type;
            // A component named after '#' must match its type exactly; without a name, the first
            // component that fits the field's type is taken.
            if (wanted is not null ? type == wanted : reference.FieldType.IsAssignableFrom(type))
            {
                reference.ComponentIndex = i;
                return;
            }
        }
        throw Problem($"the object has no {(wanted ?? reference.FieldType).Name} component.");
    }

    private static ObjectNode Pick(IReadOnlyList<ObjectNode> candidates, string name, string path, string missing, Func<string, Exception> problem, out int index)
    {
        // Catches paths such as "Panel//Button" or one that starts or ends with a slash.
        if (name.Length == 0) throw problem($"the path '{path}' has an empty step.");
        index = -1;
        for (var i = 0; i < candidates.Count; i++)
        {
            if (candidates[i].EffectiveName != name) continue;
            // The scan goes on after a match in order to find a second one; stopping early would
            // silently pick the first of two siblings.
            if (index >= 0) throw problem($"two objects named '{name}' stand side by side, so the path is ambiguous.");
            index = i;
        }
        if (index < 0) throw problem($"{missing} named '{name}'.");
        return candidates[index];
    }
}
