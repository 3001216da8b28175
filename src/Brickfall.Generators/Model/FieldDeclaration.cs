using System;

namespace Brickfall.Generators.Model;

/// <summary>A public field of a component: its name, its fully qualified type and whether it keys a primary entity index.</summary>
internal sealed record FieldDeclaration(string Name, string Type, bool IsIndexKey, bool IndexByIdentity)
    : IEquatable<FieldDeclaration>;
