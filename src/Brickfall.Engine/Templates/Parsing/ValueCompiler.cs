/*
 * Converts YAML nodes into authored values, guided by the C# type of the member that will receive
 * them. Compile picks a branch by tag and type and calls itself for nullable types, list items
 * and, through CompileFields, the members of nested objects. A mismatch is thrown as a
 * ContentException that travels up to the nearest guard; CompileFields guards each entry, so one
 * bad field does not hide the next. The values are fit for use only if the context holds no errors
 * when parsing ends. References are merely gathered in the context here, and TemplateParser has
 * them resolved after the file is read.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Numerics;
using Brickfall.Engine.Mathematics;
using Brickfall.Engine.Resources;
using Brickfall.Engine.Resources.Yaml;
using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Templates.Members;
using Brickfall.Engine.Templates.Model;
using Brickfall.Engine.Templates.Values;

namespace Brickfall.Engine.Templates.Parsing;

/// <summary>Reads a YAML node as a value of a member's type, checking it fully so that instantiation cannot fail on it.</summary>
internal static class ValueCompiler
{
    public const string ReferenceTag = "!ref";
    public const string AssetTag = "!asset";

    public static AuthoredValue Compile(YamlValue node, [DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.All)] Type type, ParseContext context)
    {
        // Nullable is unwrapped first, so the rest sees the plain type: for an int?, null gives
        // ConstantValue.Null and 5 is compiled as an int.
        if (Nullable.GetUnderlyingType(type) is { } underlying)
        {
            return node is YamlScalar { IsNull: true } ? ConstantValue.Null : Compile(node, BoundType.Of(underlying), context);
        }
        // Tags are handled before the tests for null and type, because a tagged scalar holds a
        // path and not a value written in the member's own form.
        switch (node.Tag)
        {
            case ReferenceTag: return CompileReference(node, type, context);
            case AssetTag: return CompileAsset(node, type, context);
            case not null: throw context.Problem(node, $"has the unknown tag {node.Tag} (known: {ReferenceTag}, {AssetTag}).");
        }
        if (node is YamlScalar { IsNull: true })
        {
            // Structs, numbers and enums cannot hold null. Strings, lists and other classes can,
            // and CompileFields decides whether the member may be null.
            if (type.IsValueType) throw context.Problem(node, $"needs a {Describe(type)} value, not null.");
            return ConstantValue.Null;
        }
        if (type == typeof(string)) return new ConstantValue(Scalar(node, type, context).Value);
        if (type == typeof(bool)) return new ConstantValue(ReadBool(node, context));
        // Must come before IsNumber: Type.GetTypeCode gives an enum the code of its underlying
        // integer type, so its names would otherwise be read as numbers.
        if (type.IsEnum) return new ConstantValue(ReadEnum(node, type, context));
        if (IsNumber(type)) return new ConstantValue(ReadNumber(node, type, context));
        if (type == typeof(Vector2)) { var v = ReadFloats(node, 2, 2, context); return new ConstantValue(new Vector2(v[0], v[1])); }
        if (type == typeof(Vector3)) return new ConstantValue(ReadVector3(node, context));
        if (type == typeof(Vector4)) { var v = ReadFloats(node, 4, 4, context); return new ConstantValue(new Vector4(v[0], v[1], v[2], v[3])); }
        if (type == typeof(Quaternion)) return new ConstantValue(EulerAngles.ToQuaternion(ReadVector3(node, context)));
        if (type == typeof(Color)) return new ConstantValue(ReadColor(node, context));
        if (type == typeof(AnimationCurve)) return new CurveValue(ReadKeyframes(node, context));
        if (type == typeof(Gradient)) return new GradientValue(ReadGradientKeys(node, context));
        // An untagged value of these types cannot be read, so this test and the next name the tag
        // that is needed. They stand before the list and plain data branches, so a loadable type
        // with a parameterless constructor cannot be written inline as a mapping.
        if (IsReferenceType(type)) throw context.Problem(node, $"needs '{ReferenceTag} path' to an object of this file for a {TypeNames.Of(type)}.");
        if (context.Library.Resources.CanLoad(type)) throw context.Problem(node, $"needs '{AssetTag} path' for a {TypeNames.Of(type)}.");
        if (ElementTypeOf(type, out var listType) is { } elementType) return CompileList(node, BoundType.Of(elementType), listType, context);
        if (IsPlainData(type)) return CompileObject(node, type, context);
        throw context.Problem(node, $"is for a member of type {TypeNames.Of(type)}, which content cannot give a value.");
    }

    public static Vector3 ReadVector3(YamlValue node, ParseContext context)
    {
        var v = ReadFloats(node, 3, 3, context);
        return new Vector3(v[0], v[1], v[2]);
    }

    public static bool ReadBool(YamlValue node, ParseContext context)
    {
        var scalar = Scalar(node, typeof(bool), context);
        if (string.Equals(scalar.Value, "true", StringComparison.OrdinalIgnoreCase)) return true;
        if (string.Equals(scalar.Value, "false", StringComparison.OrdinalIgnoreCase)) return false;
        throw context.Problem(node, $"'{scalar.Value}' is not a boolean (true or false).");
    }

    /// <summary>
    /// The cast unboxes, which works because ReadNumber boxes a value of exactly the type asked
    /// for.
    /// </summary>
    public static int ReadInt(YamlValue node, ParseContext context) => (int)ReadNumber(node, typeof(int), context);

    private static AuthoredValue CompileReference(YamlValue node, Type type, ParseContext context)
    {
        if (!context.AllowsReferences) throw context.Problem(node, "refers to an object, but a data asset has no objects to refer to.");
        var element = ElementTypeOf(type, out _);
        // Gives a tag placed on a whole list its own message; the next check would only say that
        // the list type is no reference.
        if (element is not null && IsReferenceType(element) && node is YamlSequence)
        {
            throw context.Problem(node, $"tags the whole list with {ReferenceTag}; tag each item instead.");
        }
        if (!IsReferenceType(type)) throw context.Problem(node, $"is a reference, but the member is a {Describe(type)}.");
        var text = Scalar(node, type, context).Value.Trim();
        string? componentName = null;
        // Splits at the last '#': "Door/Lamp#Light" gives the path "Door/Lamp" and the component
        // "Light". "Door/Lamp#" is refused for its empty component name and "#Light" for its empty
        // path.
        var hash = text.LastIndexOf('#');
        if (hash >= 0)
        {
            componentName = text[(hash + 1)..];
            text = text[..hash];
            if (componentName.Length == 0) throw context.Problem(node, "names no component type after '#'.");
        }
        if (text.Length == 0) throw context.Problem(node, "is an empty reference path.");
        var reference = new ReferenceValue(text, componentName, type, context.File, node.Line, node.Column);
        // The same object goes into the context and into the field, so what is resolved after the
        // file is read is the value that the field holds.
        context.References.Add(reference);
        return reference;
    }

    private static AuthoredValue CompileAsset(YamlValue node, Type type, ParseContext context)
    {
        if (node is YamlSequence) throw context.Problem(node, $"tags the whole list with {AssetTag}; tag each item instead.");
        var path = Scalar(node, type, context).Value.Trim();
        if (path.Length == 0) throw context.Problem(node, "is an empty asset path.");
        var resources = context.Library.Resources;
        if (!resources.CanLoad(type)) throw context.Problem(node, $"is an asset, but no resource loads as a {TypeNames.Of(type)}.");
        // A file that is not found is a problem only when HasStandIn is false for the type;
        // otherwise the value is made with the path as written. This method looks the file up but
        // does not call Load.
        if (resources.FindFile(type, path) is null && !resources.HasStandIn(type))
        {
            throw context.Problem(node, $"the asset '{path}' ({TypeNames.Of(type)}) is missing.");
        }
        return new AssetValue(resources, type, path, context.File, node.Line, node.Column);
    }

    private static AuthoredValue CompileList(YamlValue node, [DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.All)] Type elementType,
        [DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicParameterlessConstructor)] Type? listType, ParseContext context)
    {
        if (node is not YamlSequence sequence) throw context.Problem(node, $"needs a sequence for a list of {TypeNames.Of(elementType)}, not {node.Kind}.");
        var items = new AuthoredValue[sequence.Items.Count];
        // There is no guard around an item, so one that throws ends the whole list and later items
        // are not checked. An empty sequence gives an empty list.
        for (var i = 0; i < items.Length; i++) items[i] = Compile(sequence.Items[i], elementType, context);
        return new ListValue(elementType, listType, items);
    }

    private static AuthoredValue CompileObject(YamlValue node, [DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.All)] Type type, ParseContext context)
    {
        if (node is not YamlMapping mapping) throw context.Problem(node, $"needs a mapping of fields for a {TypeNames.Of(type)}, not {node.Kind}.");
        // Bad entries and missing members are recorded, not thrown, so the object built here can
        // be incomplete; the recorded errors then fail the parse at its end.
        var fields = CompileFields(mapping, type, context);
        RequireAll(type, mapping, mapping, context);
        return new ObjectValue(type, fields);
    }

    /// <summary>
    /// Reads a mapping of member names to values for the type; a bad entry is recorded and skipped. A required
    /// member given null is a problem here; one not given at all is for <see cref="RequireAll"/>, since an
    /// override writes only the members it changes.
    /// </summary>
    public static List<FieldAssignment> CompileFields(YamlMapping mapping, [DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.All)] Type type, ParseContext context)
    {
        // Stands outside the guard, because no entry can be checked when the type's members cannot
        // be read.
        var members = MembersOf(type, mapping, context);
        var fields = new List<FieldAssignment>();
        foreach (var (key, value) in mapping.Entries)
        {
            context.Guard(() =>
            {
                if (!members.TryGetValue(key.Value, out var member))
                {
                    throw context.Problem(key, $"{TypeNames.Of(type)} has no authored field '{key.Value}'{KnownNames(members)}.");
                }
                var compiled = Compile(value, member.Type, context);
                // Compile returns ConstantValue.Null for a null of a nullable struct and of a
                // class alike, so one comparison covers both.
                if (member.IsRequired && compiled == ConstantValue.Null)
                {
                    throw context.Problem(value, $"{TypeNames.Of(type)}.{member.Name} is required and cannot be null.");
                }
                fields.Add(new FieldAssignment(member, compiled, context.File, value.Line, value.Column));
            });
        }
        return fields;
    }

    /// <summary>
    /// Records a problem at <paramref name="at"/> (the component, data asset or value being declared) for every
    /// required member of the type that <paramref name="given"/> does not name.
    /// </summary>
    public static void RequireAll([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.All)] Type type, YamlMapping? given, YamlValue at, ParseContext context)
    {
        context.Guard(() =>
        {
            foreach (var member in MembersOf(type, at, context).Values)
            {
                // A key with a null or bad value still counts as given, since Get finds its node;
                // CompileFields reports those, and one mistake does not appear as two. Adding the
                // error instead of throwing lets the loop go on to the next missing member.
                if (member.IsRequired && given?.Get(member.Name) is null)
                {
                    context.Errors.Add(new ContentError(context.File, at.Line, at.Column, $"{TypeNames.Of(type)}.{member.Name} is required but has no value."));
                }
            }
        });
    }

    /// <summary>
    /// Guards catch only ContentException, so the InvalidOperationException for a type is turned
    /// into one, placed at the node that needed the type.
    /// </summary>
    private static IReadOnlyDictionary<string, AuthoredMember> MembersOf([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.All)] Type type, YamlValue at, ParseContext context)
    {
        try
        {
            return AuthoredMembers.Of(type);
        }
        catch (InvalidOperationException exception)
        {
            throw context.Problem(at, exception.Message);
        }
    }

    /// <summary>
    /// The names are sorted so that the message does not depend on the dictionary's order.
    /// </summary>
    private static string KnownNames(IReadOnlyDictionary<string, AuthoredMember> members) =>
        members.Count == 0 ? " (it has none)" : $" (it has: {string.Join(", ", members.Keys.Order(StringComparer.Ordinal))})";

    private static YamlScalar Scalar(YamlValue node, Type type, ParseContext context) =>
        node as YamlScalar ?? throw context.Problem(node, $"needs a scalar for a {Describe(type)}, not {node.Kind}.");

    private static object ReadEnum(YamlValue node, Type type, ParseContext context)
    {
        var text = Scalar(node, type, context).Value.Trim();
        var isFlags = type.IsDefined(typeof(FlagsAttribute), false);
        // Only a flags enum is split at commas; for a plain enum "A, B" is looked up as one name
        // and refused.
        var names = isFlags ? text.Split(',', StringSplitOptions.TrimEntries) : [text];
        ulong bits = 0;
        foreach (var name in names)
        {
            // Enum.Parse would also accept a number such as "3", so the text must first match a
            // declared name, including its case.
            if (!Enum.GetNames(type).Contains(name))
            {
                throw context.Problem(node, $"'{name}' is not a value of {TypeNames.Of(type)} (values: {string.Join(", ", Enum.GetNames(type))}).");
            }
            // Flags are joined bit by bit: with A = 1 and C = 4, "A, C" gives 1 | 4 = 5, which
            // Enum.ToObject turns into the enum type.
            bits |= Convert.ToUInt64(Enum.Parse(type, name), CultureInfo.InvariantCulture);
        }
        return Enum.ToObject(type, bits);
    }

    private static bool IsNumber(Type type) => Type.GetTypeCode(type) is TypeCode.Byte or TypeCode.SByte or TypeCode.Int16 or TypeCode.UInt16
        or TypeCode.Int32 or TypeCode.UInt32 or TypeCode.Int64 or TypeCode.UInt64 or TypeCode.Single or TypeCode.Double or TypeCode.Decimal;

    /// <summary>
    /// Returns a boxed value of exactly the given type, because callers unbox it with a direct
    /// cast. The invariant culture makes the decimal sign a point whatever the machine's settings.
    /// </summary>
    private static object ReadNumber(YamlValue node, Type type, ParseContext context)
    {
        var text = Scalar(node, type, context).Value.Trim();
        var code = Type.GetTypeCode(type);
        if (code is TypeCode.Single or TypeCode.Double)
        {
            // double.TryParse does not know YAML's spellings of infinity and not-a-number, so they
            // are translated here; null sends the text on to the parser.
            var special = text switch
            {
                ".inf" or ".Inf" or ".INF" or "+.inf" => double.PositiveInfinity,
                "-.inf" or "-.Inf" or "-.INF" => double.NegativeInfinity,
                ".nan" or ".NaN" or ".NAN" => double.NaN,
                _ => (double?)null,
            };
            double number;
            if (special is { } specialNumber) number = specialNumber;
            else if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out number))
            {
                throw context.Problem(node, $"'{text}' is not a number.");
            }
            // The cast to object is needed: without it both branches would become double, a float
            // would be boxed as a double, and the unboxing in ReadFloats would throw.
            return code == TypeCode.Single ? (object)(float)number : number;
        }
        if (code == TypeCode.Decimal)
        {
            return decimal.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var money)
                ? money
                : throw context.Problem(node, $"'{text}' is not a number.");
        }
        // Numbers above long's maximum fit only ulong, so it gets its own parse. A text such as
        // "-1" fails here, is read as a long below and is then reported as out of range.
        if (code == TypeCode.UInt64 && ulong.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var large)) return large;
        if (!long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var whole))
        {
            throw context.Problem(node, $"'{text}' is not a whole number.");
        }
        try
        {
            // Reading a long first tells a number of the wrong size from text that is no whole
            // number: for a byte, "300" parses and overflows here, while "1.5" has already failed
            // above.
            return Convert.ChangeType(whole, type, CultureInfo.InvariantCulture);
        }
        catch (OverflowException)
        {
            throw context.Problem(node, $"{text} is out of range for {Describe(type)}.");
        }
    }

    private static float[] ReadFloats(YamlValue node, int least, int most, ParseContext context)
    {
        var count = least == most ? $"{least}" : $"{least} to {most}";
        // Both bounds are inclusive. The count is checked before a number is read, so callers can
        // index the first least values directly and need Length only for the optional ones.
        if (node is not YamlSequence { Items.Count: var n } sequence || n < least || n > most)
        {
            throw context.Problem(node, $"needs a sequence of {count} numbers, like [{string.Join(", ", Enumerable.Repeat("0", least))}].");
        }
        var values = new float[sequence.Items.Count];
        for (var i = 0; i < values.Length; i++) values[i] = (float)ReadNumber(sequence.Items[i], typeof(float), context);
        return values;
    }

    private static Color ReadColor(YamlValue node, ParseContext context)
    {
        if (node is YamlScalar scalar)
        {
            var text = scalar.Value.Trim();
            // This form has to be quoted in the file, since an unquoted # after a space starts a
            // YAML comment.
            if (text.StartsWith('#') && Color.TryParseHex(text, out var color)) return color;
            throw context.Problem(node, $"'{text}' is not a colour (\"#RRGGBB\", \"#RRGGBBAA\" or [r, g, b, a] from 0 to 1).");
        }
        var c = ReadFloats(node, 3, 4, context);
        // Three numbers give an alpha of 1, so [1, 0, 0] and [1, 0, 0, 1] are the same colour.
        return new Color(c[0], c[1], c[2], c.Length == 4 ? c[3] : 1f);
    }

    private static Keyframe[] ReadKeyframes(YamlValue node, ParseContext context)
    {
        if (node is not YamlSequence sequence) throw context.Problem(node, "needs a sequence of keyframes [time, value] or [time, value, inTangent, outTangent].");
        var keys = new Keyframe[sequence.Items.Count];
        for (var i = 0; i < keys.Length; i++)
        {
            var item = sequence.Items[i];
            // ReadFloats below accepts 2 to 4 numbers, so a count of 3 has to be refused
            // beforehand.
            if (item is YamlSequence { Items.Count: 3 }) throw context.Problem(item, "gives one tangent; a keyframe has none or both: [time, value, inTangent, outTangent].");
            var k = ReadFloats(item, 2, 4, context);
            keys[i] = k.Length == 4 ? new Keyframe(k[0], k[1], k[2], k[3]) : new Keyframe(k[0], k[1]);
        }
        return keys;
    }

    private static GradientKey[] ReadGradientKeys(YamlValue node, ParseContext context)
    {
        if (node is not YamlSequence sequence) throw context.Problem(node, "needs a sequence of colour keys [time, colour].");
        var keys = new GradientKey[sequence.Items.Count];
        for (var i = 0; i < keys.Length; i++)
        {
            if (sequence.Items[i] is not YamlSequence { Items.Count: 2 } pair) throw context.Problem(sequence.Items[i], "needs a colour key [time, colour].");
            // The second item goes through ReadColor, so [0.5, "#FF0000"] and [0.5, [1, 0, 0]] are
            // both accepted.
            keys[i] = new GradientKey((float)ReadNumber(pair.Items[0], typeof(float), context), ReadColor(pair.Items[1], context));
        }
        return keys;
    }

    /// <summary>Objects, transforms, components and interfaces are given by reference to an object of the file.</summary>
    private static bool IsReferenceType(Type type) =>
        type == typeof(SceneObject) || type == typeof(Transform) || type.IsSubclassOf(typeof(Behaviour)) || type == typeof(Behaviour)
        || (type.IsInterface && ElementTypeOf(type, out _) is null);

    /// <summary>
    /// Gives the item type of a list-like type, or null for other types. listType stays null for an
    /// array and is otherwise the List class to create, so an IReadOnlyList of int gives int and a
    /// List of int. IsReferenceType relies on this to keep list interfaces from being taken for
    /// references to scene objects.
    /// </summary>
    private static Type? ElementTypeOf(Type type, [DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicParameterlessConstructor)] out Type? listType)
    {
        listType = null;
        // An array with more than one dimension does not count as a list: int[,] gives null.
        if (type.IsArray) return type.GetArrayRank() == 1 ? type.GetElementType() : null;
        if (!type.IsGenericType) return null;
        var definition = type.GetGenericTypeDefinition();
        var element = type.GetGenericArguments()[0];
        if (definition == typeof(List<>)
            || definition == typeof(IList<>) || definition == typeof(IReadOnlyList<>) || definition == typeof(ICollection<>)
            || definition == typeof(IReadOnlyCollection<>) || definition == typeof(IEnumerable<>))
        {
            listType = typeof(List<>).MakeGenericType(element);
            return element;
        }
        return null;
    }

    /// <summary>
    /// Decides which types can be written as a mapping of fields; Compile asks last, after strings,
    /// numbers and lists have been dealt with. Structs skip the constructor test, because
    /// reflection finds no parameterless constructor on a struct that declares none, although it
    /// can still be created.
    /// </summary>
    private static bool IsPlainData([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.All)] Type type) =>
        !type.IsAbstract && !type.IsInterface && !type.IsPrimitive && !type.IsPointer && !typeof(Delegate).IsAssignableFrom(type)
        && type != typeof(object) && !type.IsSubclassOf(typeof(DataAsset))
        && (type.IsValueType || type.GetConstructor(System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic, Type.EmptyTypes) is not null);

    private static string Describe(Type type) => type.IsEnum ? $"{TypeNames.Of(type)} value" : TypeNames.Of(type);
}
