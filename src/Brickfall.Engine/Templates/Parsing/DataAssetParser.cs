/*
 * Resolves the asset's type first, because fields can only be compiled against a known type, then
 * walks the document's keys in whatever order they were written. Problems gather in one
 * ParseContext and ThrowIfFailed raises them together at the end, so a type and field list are
 * returned only when nothing was recorded.
 */
using Brickfall.Engine.Resources;
using Brickfall.Engine.Resources.Yaml;
using Brickfall.Engine.Templates.Model;

namespace Brickfall.Engine.Templates.Parsing;

/// <summary>Reads a data asset file: the key type names a <see cref="DataAsset"/> subclass, the key fields gives its values.</summary>
internal static class DataAssetParser
{
    public static (Type type, List<FieldAssignment> fields) Parse(TemplateLibrary library, ResourceFile file, YamlMapping document)
    {
        var context = new ParseContext(library, file.RelativePath, allowsReferences: false);
        Type? type = null;
        var fields = new List<FieldAssignment>();
        YamlMapping? given = null;
        // The document must already be known to have a type key; its node is also the place where
        // missing required fields are reported.
        var typeNode = document.Get("type")!;
        context.Guard(() =>
        {
            var name = typeNode is YamlScalar { IsNull: false } scalar ? scalar.Value : throw context.Problem(typeNode, "needs the name of a data asset type.");
            var found = library.Types.Find(name) ?? throw context.Problem(typeNode, $"unknown data asset type '{name}'.");
            if (!found.IsSubclassOf(typeof(DataAsset))) throw context.Problem(typeNode, $"{found.Name} is not a data asset.");
            if (found.GetConstructor(System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic, Type.EmptyTypes) is null)
            {
                throw context.Problem(typeNode, $"{found.Name} cannot be built from content: it has no constructor without parameters.");
            }
            type = found;
        });
        foreach (var (key, value) in document.Entries)
        {
            context.Guard(() =>
            {
                switch (key.Value)
                {
                    case "type":
                        break;
                    case "fields":
                        // Without a resolved type there are no members to check against, and the
                        // type's own problem is already recorded. A null value counts as no
                        // fields.
                        if (type is null || value is YamlScalar { IsNull: true }) break;
                        if (value is not YamlMapping mapping) throw context.Problem(value, $"needs a mapping of {type.Name}'s fields, not {value.Kind}.");
                        fields.AddRange(ValueCompiler.CompileFields(mapping, type, context));
                        given = mapping;
                        break;
                    default:
                        throw context.Problem(key, $"'{key.Value}' is not a key of a data asset (type, fields).");
                }
            });
        }
        // When fields is absent, null or not a mapping, given is still null here, so the type's
        // required members are all reported.
        if (type is not null) ValueCompiler.RequireAll(type, given, typeNode, context);
        context.ThrowIfFailed();
        return (type!, fields);
    }
}
