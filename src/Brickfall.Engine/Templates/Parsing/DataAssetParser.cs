/*
 * Turns the YAML mapping of a data asset into its C# type and a list of checked field assignments.
 * Parse finds the type first through AssetType, then compiles the fields with ValueCompiler and
 * looks for required members left out. One ParseContext collects the problems of these steps and
 * they are thrown together at the end, so a caller gets a result only when there were none.
 */
using System.Diagnostics.CodeAnalysis;
using Brickfall.Engine.Resources;
using Brickfall.Engine.Resources.Yaml;
using Brickfall.Engine.Templates.Model;

namespace Brickfall.Engine.Templates.Parsing;

/// <summary>Reads a data asset file: the key type names a <see cref="DataAsset"/> subclass, the key fields gives its values.</summary>
internal static class DataAssetParser
{
    public static List<FieldAssignment> Parse(TemplateLibrary library, ResourceFile file, YamlMapping document,
        [DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.All)] out Type type)
    {
        var context = new ParseContext(library, file.RelativePath, allowsReferences: false);
        var fields = new List<FieldAssignment>();
        YamlMapping? given = null;
        var typeNode = document.Get("type")!;
        // The type is looked up before the loop so that fields compile the same whether they stand
        // before or after type in the file.
        var found = AssetType(library, typeNode, context);
        foreach (var (key, value) in document.Entries)
        {
            // Not in a guarding lambda: the type must reach the field binding with what the trimmer knows of it.
            try
            {
                switch (key.Value)
                {
                    case "type":
                        break;
                    case "fields":
                        // With no type, its error is already recorded and the fields cannot be
                        // checked; a null value counts as no fields, which leaves given null for
                        // RequireAll.
                        if (found is null || value is YamlScalar { IsNull: true }) break;
                        if (value is not YamlMapping mapping) throw context.Problem(value, $"needs a mapping of {found.Name}'s fields, not {value.Kind}.");
                        fields.AddRange(ValueCompiler.CompileFields(mapping, found, context));
                        given = mapping;
                        break;
                    default:
                        throw context.Problem(key, $"'{key.Value}' is not a key of a data asset (type, fields).");
                }
            }
            catch (ContentException exception)
            {
                context.Errors.AddRange(exception.Errors);
            }
        }
        if (found is not null) ValueCompiler.RequireAll(found, given, typeNode, context);
        context.ThrowIfFailed();
        // A null found has already put an error in the context, so ThrowIfFailed has thrown before
        // this line.
        type = found!;
        return fields;
    }

    [return: DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.All)]
    private static Type? AssetType(TemplateLibrary library, YamlValue typeNode, ParseContext context)
    {
        try
        {
            var name = typeNode is YamlScalar { IsNull: false } scalar ? scalar.Value : throw context.Problem(typeNode, "needs the name of a data asset type.");
            var found = library.Types.Find(name) ?? throw context.Problem(typeNode, $"unknown data asset type '{name}'.");
            if (!found.IsSubclassOf(typeof(DataAsset))) throw context.Problem(typeNode, $"{found.Name} is not a data asset.");
            // Non-public constructors count too, so a type can keep its parameterless constructor
            // private.
            if (found.GetConstructor(System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic, Type.EmptyTypes) is null)
            {
                throw context.Problem(typeNode, $"{found.Name} cannot be built from content: it has no constructor without parameters.");
            }
            return found;
        }
        catch (ContentException exception)
        {
            context.Errors.AddRange(exception.Errors);
            return null;
        }
    }
}
