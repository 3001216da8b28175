using System.Numerics;

namespace Brickfall.Bench.Physics;

/// <summary>The scene both sides build: a stack of unit bricks on a platform, and the settings they share.</summary>
internal sealed record BrickStackSetup(
    int Width,
    int Height,
    int Depth,
    int Threads,
    int SolverIterations,
    int RelaxationIterations,
    int Substeps,
    float FreezeSpeed,
    float FreezeAngularSpeed,
    float FreezeDelay,
    float ThawSpeed,
    int MaxActivationsPerStep,
    float BroadPhaseLookahead)
{
    public const float Friction = 0.5f;
    public const float LinearDrag = 0f;
    public const float AngularDrag = 0.05f;
    public static readonly Vector3 Gravity = new(0f, -9.81f, 0f);

    public int Count => Width * Height * Depth;

    /// <summary>Brick i stands in cell (x, y, z) with x fastest, then z, then y; the stack is centred on x and z and rests on y = 0.</summary>
    public Vector3 PositionOf(int index)
    {
        var x = index % Width;
        var z = index / Width % Depth;
        var y = index / (Width * Depth);
        return new Vector3(x - Width * 0.5f + 0.5f, y + 0.5f, z - Depth * 0.5f + 0.5f);
    }

    public static float ToDamping(float drag)
    {
        var perStep = drag / 60f;
        return perStep / (1f + perStep);
    }
}
