namespace Brickfall.Generators.Model;

/// <summary>A context as declared by its marker attribute class (AppAttribute declares the context "App").</summary>
internal sealed record ContextDeclaration(string Name, EquatableArray<DiagnosticInfo> Diagnostics);
