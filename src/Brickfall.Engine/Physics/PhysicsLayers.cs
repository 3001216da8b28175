namespace Brickfall.Engine.Physics;

/// <summary>Collider layers (0 to 31) and the masks that select them in queries.</summary>
public static class PhysicsLayers
{
    public const int Count = 32;

    /// <summary>A mask that selects every layer.</summary>
    public const int All = ~0;

    public static int Mask(int layer)
    {
        Validate(layer);
        return 1 << layer;
    }

    public static bool Contains(int mask, int layer) => (mask & (1 << layer)) != 0;

    internal static void Validate(int layer)
    {
        if ((uint)layer >= Count)
            throw new ArgumentOutOfRangeException(nameof(layer), layer, "A layer is a number from 0 to 31.");
    }
}
