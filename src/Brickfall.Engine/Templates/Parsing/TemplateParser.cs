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
    private static readonly string[] ObjectKeys = ["name", "active", "layer", "position", "rotation", "scale", "components", "children"];
    private static readonly string[] InstanceKeys = ["template", "name", "active", "layer", "position", "rotation", "scale", "overrides", "children"];

    public static Template ParseTemplate(TemplateLibrary library, ResourceFile file, YamlMapping root)
    {
        var context = new ParseContext(library, file.relativePath, allowsReferences: true);
        ObjectNode? node = null;
        context.Guard(() => node = ParseObject(root, context, defaultName: file.path[(file.path.LastIndexOf('/') + 1)..]));
        if (node is not null) ReferenceResolver.ResolveAll(context, [node], isTemplate: true);
        context.ThrowIfFailed();
        return new Template(file.path, node!);
    }

    public static SceneTemplate ParseScene(TemplateLibrary library, ResourceFile file, YamlMapping document)
    {
        var context = new ParseContext(library, file.relativePath, allowsReferences: true);
        var name = file.path[(file.path.LastIndexOf('/') + 1)..];
        var roots = new List<ObjectNode>();
        foreach (var (key, value) in document.entries)
        {
            context.Guard(() =>
            {
                switch (key.value)
                {
                    case "name":
                        name = value as YamlScalar is { isNull: false } scalar ? scalar.value : throw context.Problem(value, "needs a scene name.");
                        break;
                    case "roots":
                        if (value is YamlScalar { isNull: true }) break;
                        if (value is not YamlSequence sequence) throw context.Problem(value, $"needs a sequence of root objects, not {value.kind}.");
                        foreach (var item in sequence.items) context.Guard(() => roots.Add(ParseObject(item, context, defaultName: null)));
                        break;
                    default:
                        throw context.Problem(key, $"'{key.value}' is not a key of a scene (name, roots).");
                }
            });
        }
        ReferenceResolver.ResolveAll(context, roots, isTemplate: false);
        context.ThrowIfFailed();
        return new SceneTemplate(file.path, name, roots);
    }

    private static ObjectNode ParseObject(YamlValue value, ParseContext context, string? defaultName)
    {
        if (value is not YamlMapping mapping) throw context.Problem(value, $"needs a mapping that describes an object, not {value.kind}.");
        var node = new ObjectNode(context.file, mapping.line, mapping.column);
        var templateEntry = mapping.Get("template");
        if (templateEntry is not null)
        {
            // The nested template must be known before its overrides can be read.
            node.template = LoadNested(templateEntry, context);
        }
        var keys = node.template is null ? ObjectKeys : InstanceKeys;
        foreach (var (key, entry) in mapping.entries)
        {
            if (key.value == "template") continue;
            context.Guard(() =>
            {
                if (Array.IndexOf(keys, key.value) < 0)
                {
                    var hint = templateEntry is not null && key.value == "components" ? " (an instance takes its components from its template; change them with overrides)" : "";
                    throw context.Problem(key, $"'{key.value}' is not a key of {(templateEntry is null ? "an object" : "a template instance")}{hint}; it takes {string.Join(", ", keys)}.");
                }
                switch (key.value)
                {
                    case "components": ParseComponents(node, entry, context); break;
                    case "children": ParseChildren(node, entry, context); break;
                    case "overrides": ParseOverrides(node, entry, context); break;
                    default: ParseProperty(node.properties, key.value, entry, context); break;
                }
            });
        }
        // A template's root is named after its file unless it is named, also when it is a variant of another.
        if (node.properties.name is null && defaultName is not null) node.properties.name = defaultName;
        if (node.template is null && node.properties.name is null) throw context.Problem(mapping, "an object needs a name.");
        return node;
    }

    private static Template LoadNested(YamlValue entry, ParseContext context)
    {
        var path = entry is YamlScalar { isNull: false } scalar ? scalar.value.Trim() : throw context.Problem(entry, "needs the resource path of a template.");
        var library = context.library;
        var file = library.resources.FindFile(typeof(Template), path) ?? throw context.Problem(entry, $"there is no template '{path}'.");
        if (library.IsParsing(file)) throw context.Problem(entry, $"the template '{path}' contains itself.");
        try
        {
            return library.resources.Load<Template>(path)!;
        }
        catch (ContentException exception)
        {
            throw context.Problem(entry, $"the template '{path}' cannot be used: {exception.first}");
        }
    }

    private static void ParseProperty(ObjectProperties properties, string key, YamlValue value, ParseContext context)
    {
        switch (key)
        {
            case "name":
                properties.name = value is YamlScalar { isNull: false } scalar && scalar.value.Length > 0
                    ? scalar.value
                    : throw context.Problem(value, "needs an object name.");
                break;
            case "active": properties.active = ValueCompiler.ReadBool(value, context); break;
            case "layer": properties.layer = ValueCompiler.ReadInt(value, context); break;
            case "position": properties.position = ValueCompiler.ReadVector3(value, context); break;
            case "rotation": properties.rotation = ValueCompiler.ReadVector3(value, context); break;
            case "scale": properties.scale = ValueCompiler.ReadVector3(value, context); break;
        }
    }

    private static void ParseChildren(ObjectNode node, YamlValue value, ParseContext context)
    {
        if (value is YamlScalar { isNull: true }) return;
        if (value is not YamlSequence sequence) throw context.Problem(value, $"needs a sequence of child objects, not {value.kind}.");
        foreach (var item in sequence.items) context.Guard(() => node.children.Add(ParseObject(item, context, defaultName: null)));
    }

    /// <summary>Components: a sequence whose items are a type name alone or a one-entry mapping of type name to fields.</summary>
    private static void ParseComponents(ObjectNode node, YamlValue value, ParseContext context)
    {
        if (value is YamlScalar { isNull: true }) return;
        if (value is not YamlSequence sequence) throw context.Problem(value, $"needs a sequence of components, not {value.kind}.");
        foreach (var item in sequence.items)
        {
            context.Guard(() =>
            {
                var (nameNode, fields) = item switch
                {
                    YamlScalar { isNull: false } scalar => (scalar, null),
                    YamlMapping { entries.Count: 1 } one => (one.entries[0].Key, one.entries[0].Value),
                    _ => throw context.Problem(item, "needs a component: a type name, or 'TypeName: { field: value }'."),
                };
                var type = ComponentType(nameNode, context);
                var component = new ComponentNode(type, nameNode.line, nameNode.column);
                node.components.Add(component);
                if (fields is null || fields is YamlScalar { isNull: true }) return;
                if (fields is not YamlMapping mapping) throw context.Problem(fields, $"needs a mapping of {type.Name}'s fields, not {fields.kind}.");
                component.fields.AddRange(ValueCompiler.CompileFields(mapping, type, context));
            });
        }
    }

    private static Type ComponentType(YamlScalar name, ParseContext context)
    {
        var type = context.library.types.Find(name.value) ?? throw context.Problem(name, $"unknown component type '{name.value}'.");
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
        if (value is YamlScalar { isNull: true }) return;
        if (value is not YamlMapping mapping) throw context.Problem(value, $"needs a mapping from paths in the template to changes, not {value.kind}.");
        var nested = node.template!;
        var indices = new List<int>();
        foreach (var (pathNode, changes) in mapping.entries)
        {
            context.Guard(() =>
            {
                var target = ReferenceResolver.FindObject(pathNode.value, [nested.root], isTemplate: true, indices,
                    text => context.Problem(pathNode, $"unknown override path '{pathNode.value}' in '{nested.path}': {text}"));
                var overrideNode = new OverrideNode([.. indices.Skip(1)]);
                node.overrides.Add(overrideNode);
                if (changes is not YamlMapping changeMapping) throw context.Problem(changes, $"needs a mapping of changes, not {changes.kind}.");
                foreach (var (key, change) in changeMapping.entries)
                {
                    context.Guard(() =>
                    {
                        if (key.value is "active" or "layer" or "position" or "rotation" or "scale")
                        {
                            ParseProperty(overrideNode.properties, key.value, change, context);
                            return;
                        }
                        var type = context.library.types.Find(key.value)
                            ?? throw context.Problem(key, $"unknown component type '{key.value}' (an override changes active, layer, position, rotation, scale or a component's fields).");
                        var components = target.effectiveComponents;
                        var index = -1;
                        for (var i = 0; i < components.Count && index < 0; i++)
                        {
                            if (components[i].type == type) index = i;
                        }
                        if (index < 0) throw context.Problem(key, $"'{pathNode.value}' in '{nested.path}' has no {type.Name} component.");
                        if (change is not YamlMapping fields) throw context.Problem(change, $"needs a mapping of {type.Name}'s fields, not {change.kind}.");
                        overrideNode.components.Add((index, ValueCompiler.CompileFields(fields, type, context)));
                    });
                }
            });
        }
    }
}
