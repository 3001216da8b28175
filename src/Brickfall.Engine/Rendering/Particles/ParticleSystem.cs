using System.Numerics;
using Brickfall.Engine.Mathematics;
using Brickfall.Engine.SceneGraph;

namespace Brickfall.Engine.Rendering.Particles;

/// <summary>
/// Emits bursts (and optionally a steady stream) of particles from its object and moves them in world space
/// under gravity, fading them out over their lifetime. Storage is fixed at <see cref="maxParticles"/>, so
/// emitting and simulating allocate nothing.
/// </summary>
public sealed class ParticleSystem : Behaviour
{
    public const float Gravity = 9.81f;

    private Particle[] _particles = [];
    private int _count;
    private float _pendingEmission;
    private Random? _random;

    /// <summary>The colour of newly emitted particles; particles already out keep theirs.</summary>
    public Color startColor = Color.white;

    /// <summary>Seconds a particle lives.</summary>
    public float startLifetime = 1f;

    /// <summary>Units per second a particle starts with.</summary>
    public float startSpeed = 5f;

    /// <summary>The side of a particle's square in world units.</summary>
    public float startSize = 0.3f;

    /// <summary>Gravity on the particles as a multiple of <see cref="Gravity"/> downwards.</summary>
    public float gravityModifier = 1f;

    /// <summary>Alpha falls from the start colour's alpha to 0 over a particle's lifetime.</summary>
    public bool fadeOut = true;

    /// <summary>The most particles alive at once; emitting beyond it is ignored.</summary>
    public int maxParticles = 256;

    /// <summary>Particles per second emitted while the system runs (0: bursts only).</summary>
    public float emissionRate;

    /// <summary>Half-angle in degrees of the cone around the object's up axis that particles leave in; 180 is every direction.</summary>
    public float spreadAngle = 180f;

    /// <summary>Particles start anywhere inside a sphere of this radius around the object.</summary>
    public float shapeRadius;

    /// <summary>Seed of the system's random directions; 0 picks one at random.</summary>
    public int randomSeed;

    public int particleCount => _count;

    public ReadOnlySpan<Particle> particles => _particles.AsSpan(0, _count);

    /// <summary>Emits <paramref name="count"/> particles now (as many as fit under <see cref="maxParticles"/>).</summary>
    public void Emit(int count)
    {
        if (count <= 0) return;
        EnsureCapacity();
        var random = _random ??= randomSeed != 0 ? new Random(randomSeed) : new Random();
        var origin = sceneObject is null ? Vector3.Zero : transform.position;
        var rotation = sceneObject is null ? Quaternion.Identity : transform.rotation;
        var cosSpread = MathF.Cos(Math.Clamp(spreadAngle, 0f, 180f) * MathF.PI / 180f);
        var lifetime = Math.Max(startLifetime, 1e-3f);
        for (var i = 0; i < count && _count < _particles.Length; i++)
        {
            var direction = Vector3.Transform(RandomDirectionInCone(random, cosSpread), rotation);
            var offset = shapeRadius > 0f ? RandomDirectionInCone(random, -1f) * (shapeRadius * MathF.Cbrt(random.NextSingle())) : Vector3.Zero;
            _particles[_count++] = new Particle
            {
                position = origin + offset,
                velocity = direction * startSpeed,
                color = startColor,
                size = startSize,
                age = 0f,
                lifetime = lifetime,
            };
        }
    }

    /// <summary>Advances every particle by <paramref name="deltaTime"/> seconds, drops the expired ones and emits the steady stream.</summary>
    public void Simulate(float deltaTime)
    {
        if (deltaTime <= 0f) return;
        var gravity = new Vector3(0f, -Gravity * gravityModifier * deltaTime, 0f);
        for (var i = 0; i < _count;)
        {
            ref var particle = ref _particles[i];
            particle.age += deltaTime;
            if (particle.age >= particle.lifetime)
            {
                _particles[i] = _particles[--_count];
                continue;
            }
            particle.velocity += gravity;
            particle.position += particle.velocity * deltaTime;
            i++;
        }
        if (emissionRate > 0f)
        {
            _pendingEmission += emissionRate * deltaTime;
            var whole = (int)_pendingEmission;
            _pendingEmission -= whole;
            Emit(whole);
        }
    }

    /// <summary>The colour a particle is drawn in now: its start colour, faded by age when <see cref="fadeOut"/> is set.</summary>
    public Color ColorOf(in Particle particle) =>
        fadeOut ? particle.color.WithAlpha(particle.color.a * (1f - particle.age / particle.lifetime)) : particle.color;

    /// <summary>Removes every particle.</summary>
    public void Clear()
    {
        _count = 0;
        _pendingEmission = 0f;
    }

    protected override void OnBecameInactive() => Clear();

    private void EnsureCapacity()
    {
        var capacity = Math.Max(maxParticles, 0);
        if (_particles.Length == capacity) return;
        Array.Resize(ref _particles, capacity);
        _count = Math.Min(_count, capacity);
    }

    private static Vector3 RandomDirectionInCone(Random random, float cosSpread)
    {
        var cosTheta = 1f - random.NextSingle() * (1f - cosSpread);
        var sinTheta = MathF.Sqrt(Math.Max(0f, 1f - cosTheta * cosTheta));
        var phi = random.NextSingle() * MathF.Tau;
        return new Vector3(sinTheta * MathF.Cos(phi), cosTheta, sinTheta * MathF.Sin(phi));
    }
}
