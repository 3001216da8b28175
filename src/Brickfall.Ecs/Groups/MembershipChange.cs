namespace Brickfall.Ecs;

/// <summary>How re-evaluating one entity changed a group.</summary>
internal enum MembershipChange : byte
{
    None,
    Added,
    Removed,
}
