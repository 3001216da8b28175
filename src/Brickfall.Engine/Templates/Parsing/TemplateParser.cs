/*
 * Builds the node trees of templates and scenes from YAML mappings and checks them against the
 * component types and nested templates they name. ParseTemplate and ParseScene each create one
 * ParseContext, build objects through ParseObject, which recurses through ParseChildren, and only
 * then resolve the references gathered on the way. A nested template is loaded through the library
 * while its instance is being read, so parsing one file can start the parsing of another. Guard
 * lets the parse go on past a bad part, and ThrowIfFailed at the end keeps a tree with recorded
 * problems from being returned.
 */
using System.Diagnostics.CodeAnalysis;
using Brickfall.Engine.Resources;
using Brickfall.Engine.Resources.Yaml;
using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Templates.Model;

namespace Brickfall.Engine.Templates.Parsing;

/// <summary>
/// Reads the object trees of templates and scenes. An object is a mapping with name, active, layer, position,
/// rotation (Euler degrees), scale, components and children; or, with the key template, an instance of another
/// template with optional name, active, layer, placement, overrides and extra children.
/// </summary>
internal static class TemplateParser
{
    private static readonly string[] _objectKeys = ["name", "active", "layer", "position", "rotation", "scale", "components", "children"];
    /// <summary>
    /// An instance has no components key, since these come from its template. The entry template
    /// serves only the error text, as ParseObject skips that key before the check.
    /// </summary>
    private static readonly string[] _instanceKeys = ["template", "name", "active", "layer", "position", "rotation", "scale", "overrides", "children"];

    public static Template ParseTemplate(TemplateLibrary library, ResourceFile file, YamlMapping root)
    {
        var context = new ParseContext(library, file.RelativePath, allowsReferences: true);
        ObjectNode? node = null;
        // The default name is the last segment of the path: "props/crate" gives "crate". Without a
        // slash LastIndexOf gives -1, the slice starts at 0 and the path is used whole.
        context.Guard(() => node = ParseObject(root, context, defaultName: file.Path[(file.Path.LastIndexOf('/') + 1)..]));
        // A failed root leaves node null with its problem in the context, so resolving is skipped
        // and ThrowIfFailed throws before node is used.
        if (node is not null) ReferenceResolver.ResolveAll(context, [node], isTemplate: true);
        context.ThrowIfFailed();
        return new Template(file.Path, node!);
    }

    /// <summary>
    /// The scene's name starts as the last path segment and is replaced by a name key. Roots get no
    /// default name, so each must give its own or be a template instance.
    /// </summary>
    public static SceneTemplate ParseScene(TemplateLibrary library, ResourceFile file, YamlMapping document)
    {
        var context = new ParseContext(library, file.RelativePath, allowsReferences: true);
        var name = file.Path[(file.Path.LastIndexOf('/') + 1)..];
        var roots = new List<ObjectNode>();
        foreach (var (key, value) in document.Entries)
        {
            context.Guard(() =>
            {
                switch (key.Value)
                {
                    case "name":
                        name = value as YamlScalar is { IsNull: false } scalar ? scalar.Value : throw context.Problem(value, "needs a scene name.");
                        break;
                    case "roots":
                        if (value is YamlScalar { IsNull: true }) break;
                        if (value is not YamlSequence sequence) throw context.Problem(value, $"needs a sequence of root objects, not {value.Kind}.");
                        // Each root has its own guard inside the one around the key, so a bad root
                        // is left out and its siblings are still read.
                        foreach (var item in sequence.Items) context.Guard(() => roots.Add(ParseObject(item, context, defaultName: null)));
                        break;
                    default:
                        throw context.Problem(key, $"'{key.Value}' is not a key of a scene (name, roots).");
                }
            });
        }
        // Waits until the roots are read, as a reference may point to an object that stands later
        // in the file.
        ReferenceResolver.ResolveAll(context, roots, isTemplate: false);
        context.ThrowIfFailed();
        return new SceneTemplate(file.Path, name, roots);
    }

    /// <summary>
    /// A value that is not a mapping, a template that cannot be used or a missing name throws out
    /// of this method and drops the whole object. A problem under another key is recorded by Guard,
    /// and reading goes on with the next key.
    /// </summary>
    private static ObjectNode ParseObject(YamlValue value, ParseContext context, string? defaultName)
    {
        if (value is not YamlMapping mapping) throw context.Problem(value, $"needs a mapping that describes an object, not {value.Kind}.");
        var node = new ObjectNode(context.File, mapping.Line, mapping.Column);
        var templateEntry = mapping.Get("template");
        if (templateEntry is not null)
        {
            // The nested template must be known before its overrides can be read.
            node.Template = LoadNested(templateEntry, context);
        }
        // The allowed keys depend on whether there is a template, so components on an instance and
        // overrides on a plain object are refused before the switch is reached.
        var keys = node.Template is null ? _objectKeys : _instanceKeys;
        foreach (var (key, entry) in mapping.Entries)
        {
            if (key.Value == "template") continue;
            context.Guard(() =>
            {
                if (Array.IndexOf(keys, key.Value) < 0)
                {
                    var hint = templateEntry is not null && key.Value == "components" ? " (an instance takes its components from its template; change them with overrides)" : "";
                    throw context.Problem(key, $"'{key.Value}' is not a key of {(templateEntry is null ? "an object" : "a template instance")}{hint}; it takes {string.Join(", ", keys)}.");
                }
                switch (key.Value)
                {
                    case "components": ParseComponents(node, entry, context); break;
                    case "children": ParseChildren(node, entry, context); break;
                    case "overrides": ParseOverrides(node, entry, context); break;
                    default: ParseProperty(node.Properties, key.Value, entry, context); break;
                }
            });
        }
        // A template's root is named after its file unless it is named, also when it is a variant of another.
        if (node.Properties.Name is null && defaultName is not null) node.Properties.Name = defaultName;
        // An instance may go without a name, which leaves Name null in its properties.
        if (node.Template is null && node.Properties.Name is null) throw context.Problem(mapping, "an object needs a name.");
        return node;
    }

    private static Template LoadNested(YamlValue entry, ParseContext context)
    {
        var path = entry is YamlScalar { IsNull: false } scalar ? scalar.Value.Trim() : throw context.Problem(entry, "needs the resource path of a template.");
        var library = context.Library;
        var file = library.Resources.FindFile(typeof(Template), path) ?? throw context.Problem(entry, $"there is no template '{path}'.");
        // Checked before Load, which would otherwise start on a file that is still being parsed.
        // If a contains b and b contains a, reading a loads b, and b's entry for a is refused
        // because a is still in progress.
        if (library.IsParsing(file)) throw context.Problem(entry, $"the template '{path}' contains itself.");
        try
        {
            return library.Resources.Load<Template>(path)!;
        }
        catch (ContentException exception)
        {
            // The nested file's failure becomes a problem at the entry that uses it, quoting just
            // the first error, so the guards of this file record it like a local one.
            throw context.Problem(entry, $"the template '{path}' cannot be used: {exception.First}");
        }
    }

    /// <summary>
    /// Serves both objects and overrides. A key outside the cases has no effect, so callers check
    /// the key beforehand.
    /// </summary>
    private static void ParseProperty(ObjectProperties properties, string key, YamlValue value, ParseContext context)
    {
        switch (key)
        {
            case "name":
                properties.Name = value is YamlScalar { IsNull: false } scalar && scalar.Value.Length > 0
                    ? scalar.Value
                    : throw context.Problem(value, "needs an object name.");
                break;
            case "active": properties.Active = ValueCompiler.ReadBool(value, context); break;
            case "layer": properties.Layer = ValueCompiler.ReadInt(value, context); break;
            case "position": properties.Position = ValueCompiler.ReadVector3(value, context); break;
            case "rotation": properties.Rotation = ValueCompiler.ReadVector3(value, context); break;
            case "scale": properties.Scale = ValueCompiler.ReadVector3(value, context); break;
        }
    }

    /// <summary>
    /// Calls ParseObject for each item, which is the recursion that builds the tree. A null value
    /// counts as no children.
    /// </summary>
    private static void ParseChildren(ObjectNode node, YamlValue value, ParseContext context)
    {
        if (value is YamlScalar { IsNull: true }) return;
        if (value is not YamlSequence sequence) throw context.Problem(value, $"needs a sequence of child objects, not {value.Kind}.");
        foreach (var item in sequence.Items) context.Guard(() => node.Children.Add(ParseObject(item, context, defaultName: null)));
    }

    /// <summary>Components: a sequence whose items are a type name alone or a one-entry mapping of type name to fields.</summary>
    private static void ParseComponents(ObjectNode node, YamlValue value, ParseContext context)
    {
        if (value is YamlScalar { IsNull: true }) return;
        if (value is not YamlSequence sequence) throw context.Problem(value, $"needs a sequence of components, not {value.Kind}.");
        foreach (var item in sequence.Items)
        {
            context.Guard(() =>
            {
                // The scalar "Light" gives that name with null fields; "Light: { range: 5 }" is a
                // mapping whose single key is the name. A mapping with no entry or with two is
                // refused.
                var (nameNode, fields) = item switch
                {
                    YamlScalar { IsNull: false } scalar => (scalar, null),
                    YamlMapping { Entries.Count: 1 } one => (one.Entries[0].Key, one.Entries[0].Value),
                    _ => throw context.Problem(item, "needs a component: a type name, or 'TypeName: { field: value }'."),
                };
                var type = ComponentType(nameNode, context);
                var component = new ComponentNode(type, nameNode.Line, nameNode.Column);
                // Added before its fields are read, so a component with a bad field still stands
                // in the node when references are resolved.
                node.Components.Add(component);
                if (fields is null || fields is YamlScalar { IsNull: true })
                {
                    ValueCompiler.RequireAll(type, given: null, nameNode, context);
                    return;
                }
                if (fields is not YamlMapping mapping) throw context.Problem(fields, $"needs a mapping of {type.Name}'s fields, not {fields.Kind}.");
                component.Fields.AddRange(ValueCompiler.CompileFields(mapping, type, context));
                ValueCompiler.RequireAll(type, mapping, nameNode, context);
            });
        }
    }

    [return: DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.All)]
    private static Type ComponentType(YamlScalar name, ParseContext context)
    {
        var type = context.Library.Types.Find(name.Value) ?? throw context.Problem(name, $"unknown component type '{name.Value}'.");
        // IsSubclassOf is false for Behaviour itself, so only types derived from it pass.
        if (!type.IsSubclassOf(typeof(Behaviour))) throw context.Problem(name, $"{type.Name} is not a component.");
        if (type.GetConstructor(System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic, Type.EmptyTypes) is null)
        {
            throw context.Problem(name, $"{type.Name} cannot be built from content: it has no constructor without parameters.");
        }
        return type;
    }

    /// <summary>
    /// Overrides: a mapping from a path inside the nested template ("." for its root) to a mapping of object
    /// properties (active, layer, position, rotation, scale) and component type names with field values.
    /// The first component of that type on the object takes the values.
    /// </summary>
    private static void ParseOverrides(ObjectNode node, YamlValue value, ParseContext context)
    {
        if (value is YamlScalar { IsNull: true }) return;
        if (value is not YamlMapping mapping) throw context.Problem(value, $"needs a mapping from paths in the template to changes, not {value.Kind}.");
        // The key overrides is allowed only when Template was set, so it is not null here.
        var nested = node.Template!;
        var indices = new List<int>();
        foreach (var (pathNode, changes) in mapping.Entries)
        {
            context.Guard(() =>
            {
                var target = ReferenceResolver.FindObject(pathNode.Value, [nested.root], isTemplate: true, indices,
                    text => context.Problem(pathNode, $"unknown override path '{pathNode.Value}' in '{nested.Path}': {text}"));
                // The search starts from a one-item list that holds the nested root, so the first
                // index only picks that root. Skipping it makes the path relative to the root: [0,
                // 2, 1] becomes [2, 1], and "." gives an empty path. The spread also copies the
                // indices, as the list is reused for the next entry.
                var overrideNode = new OverrideNode([.. indices.Skip(1)]);
                node.Overrides.Add(overrideNode);
                if (changes is not YamlMapping changeMapping) throw context.Problem(changes, $"needs a mapping of changes, not {changes.Kind}.");
                foreach (var (key, change) in changeMapping.Entries)
                {
                    context.Guard(() =>
                    {
                        // The key name is not in this list, so it is looked up as a component type
                        // like the remaining keys.
                        if (key.Value is "active" or "layer" or "position" or "rotation" or "scale")
                        {
                            ParseProperty(overrideNode.Properties, key.Value, change, context);
                            return;
                        }
                        var type = context.Library.Types.Find(key.Value)
                            ?? throw context.Problem(key, $"unknown component type '{key.Value}' (an override changes active, layer, position, rotation, scale or a component's fields).");
                        var components = target.EffectiveComponents;
                        var index = -1;
                        // The index counts in the target's effective components, and only the
                        // exact type matches, not a subclass. For a type at positions 1 and 3 the
                        // loop stops with 1, since its condition ends it at the first match.
                        for (var i = 0; i < components.Count && index < 0; i++)
                        {
                            if (components[i].Type == type) index = i;
                        }
                        if (index < 0) throw context.Problem(key, $"'{pathNode.Value}' in '{nested.Path}' has no {type.Name} component.");
                        if (change is not YamlMapping fields) throw context.Problem(change, $"needs a mapping of {type.Name}'s fields, not {change.Kind}.");
                        overrideNode.Components.Add((index, ValueCompiler.CompileFields(fields, type, context)));
                    });
                }
            });
        }
    }
}
