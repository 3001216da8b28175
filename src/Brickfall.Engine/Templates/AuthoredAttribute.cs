namespace Brickfall.Engine.Templates;

/// <summary>
/// Marks a field or property whose value is written from templates, scenes and data assets, under the
/// member's own name. Any visibility serves; a property needs a setter.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, Inherited = true)]
public sealed class AuthoredAttribute : Attribute;
