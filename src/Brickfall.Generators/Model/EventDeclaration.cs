namespace Brickfall.Generators.Model;

/// <summary>One event declared on a component; a lower priority runs earlier in the context's event systems.</summary>
internal sealed record EventDeclaration(EventTarget Target, EventKind Kind, int Priority);
