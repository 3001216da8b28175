namespace Brickfall.Engine.Templates;

/// <summary>
/// Marks a field or property whose value is written from templates, scenes and data assets, under the
/// member's own name. Any visibility serves; a property needs a setter.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, Inherited = true)]
public sealed class AuthoredAttribute : Attribute
{
    /// <summary>
    /// Whether content must give the member a value other than null. A template, scene or data asset that
    /// leaves a required member unset, or sets it to null, fails to load with an error naming the file, the line
    /// and the member, so code may use the member without checking it. Only a reference or nullable type can be
    /// required.
    /// </summary>
    public bool Required { get; set; }
}
