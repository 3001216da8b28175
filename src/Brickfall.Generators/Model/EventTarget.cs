namespace Brickfall.Generators.Model;

/// <summary>Whose listeners an event tells: those of any entity, or those of the changed entity itself.</summary>
internal enum EventTarget
{
    Any = 0,
    Self = 1,
}
