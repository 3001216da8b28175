namespace Brickfall.Engine.Physics;

/// <summary>A collider inside a trigger, and the last step in which the two were seen overlapping.</summary>
internal struct TriggerPair
{
    public Collider Trigger;
    public Collider Other;
    public long LastSeenStep;
}
