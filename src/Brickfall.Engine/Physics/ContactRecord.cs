namespace Brickfall.Engine.Physics;

/// <summary>A contact waiting to be told on the main thread after the step, with the speed the bodies met at (0 for a trigger).</summary>
internal readonly record struct ContactRecord(Collider Collider, Collider Other, bool IsTrigger, float Speed = 0f)
{
    public static readonly Comparison<ContactRecord> ByIds = static (a, b) =>
    {
        var order = a.IsTrigger.CompareTo(b.IsTrigger);
        if (order != 0)
            return -order;
        order = a.Collider.Id.CompareTo(b.Collider.Id);
        return order != 0 ? order : a.Other.Id.CompareTo(b.Other.Id);
    };
}
