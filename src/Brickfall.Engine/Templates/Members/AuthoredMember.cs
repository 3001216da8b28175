using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Brickfall.Engine.Templates.Members;

/// <summary>A field or property that content writes: its name, its type and how to set it.</summary>
internal sealed class AuthoredMember
{
    private readonly FieldInfo? _field;
    private readonly PropertyInfo? _property;

    public AuthoredMember(FieldInfo field, bool isRequired = false)
    {
        _field = field;
        IsRequired = isRequired;
        Name = field.Name;
        Type = BoundType.Of(field.FieldType);
    }

    public AuthoredMember(PropertyInfo property, bool isRequired = false)
    {
        _property = property;
        IsRequired = isRequired;
        Name = property.Name;
        Type = BoundType.Of(property.PropertyType);
    }

    public string Name { get; }

    /// <summary>The member's type, bound in turn when content gives it a mapping or a list.</summary>
    [DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.All)]
    public Type Type { get; }

    /// <summary>Whether content must give the member a value other than null.</summary>
    public bool IsRequired { get; }

    public Type DeclaringType => (_field?.DeclaringType ?? _property?.DeclaringType)!;

    public void Set(object target, object? value)
    {
        if (_field is not null) _field.SetValue(target, value);
        else _property!.SetValue(target, value);
    }
}
