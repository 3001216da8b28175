namespace Brickfall.Ecs;

/// <summary>Which group events a collector collects on.</summary>
public enum GroupEvent : byte
{
    Added,
    Removed,
    AddedOrRemoved,
}
