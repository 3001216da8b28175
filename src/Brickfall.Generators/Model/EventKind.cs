namespace Brickfall.Generators.Model;

/// <summary>Which change of a component an event tells about.</summary>
internal enum EventKind
{
    Added = 0,
    Removed = 1,
}
