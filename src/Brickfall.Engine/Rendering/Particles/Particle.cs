using System.Numerics;
using Brickfall.Engine.Mathematics;

namespace Brickfall.Engine.Rendering.Particles;

/// <summary>One live particle of a <see cref="ParticleSystem"/>, in world space.</summary>
public struct Particle
{
    public Vector3 position;
    public Vector3 velocity;
    public Color color;
    public float size;
    public float age;
    public float lifetime;
}
