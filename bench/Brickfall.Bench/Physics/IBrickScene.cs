using System.Numerics;

namespace Brickfall.Bench.Physics;

/// <summary>One way of running the brick stack: through the engine layer, or through Jitter2 directly.</summary>
internal interface IBrickScene : IDisposable
{
    void Release(int brick);

    void Explode(int brick, float strength, Vector3 centre, float radius);

    void Step();

    int FrozenCount { get; }

    /// <summary>Slots of the broad phase's pair set and the candidate pairs in it now.</summary>
    (int Slots, int Pairs) BroadPhasePairs { get; }

    /// <summary>Bricks inside the platform's outline that have sunk below its top.</summary>
    int SunkCount { get; }
}
