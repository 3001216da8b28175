using System.Numerics;
using Brickfall.Engine.Mathematics;
using Brickfall.Engine.SceneGraph;

namespace Brickfall.Engine.Rendering.Particles;

/// <summary>
/// Emits bursts (and optionally a steady stream) of particles from its object, or from a given point in a given
/// colour, and moves them in world space under gravity, fading and resizing them over their lifetime. The
/// particles advance in the frame's update by the frame time, never while the frame is drawn. Storage is fixed
/// at <see cref="MaxParticles"/>, so emitting and simulating allocate nothing. Directions, speeds and sizes are
/// drawn from the engine's random generator, so a seeded run repeats them, unless <see cref="RandomSeed"/> gives
/// the system a generator of its own.
/// </summary>
public sealed class ParticleSystem : Behaviour
{
    public const float Gravity = 9.81f;

    private Particle[] _particles = [];
    private int _count;
    private float _pendingEmission;
    private Random? _random;

    /// <summary>The colour of newly emitted particles; particles already out keep theirs.</summary>
    public Color StartColor = Color.White;

    /// <summary>Seconds a particle lives.</summary>
    public float StartLifetime = 1f;

    /// <summary>Units per second a particle starts with.</summary>
    public float StartSpeed = 5f;

    /// <summary>Up to this share (0 to 1) less than <see cref="StartSpeed"/>, at random per particle.</summary>
    public float SpeedVariation;

    /// <summary>The side of a particle's square in world units.</summary>
    public float StartSize = 0.3f;

    /// <summary>Up to this share (0 to 1) less than <see cref="StartSize"/>, at random per particle.</summary>
    public float SizeVariation;

    /// <summary>A particle's size at the end of its life as a multiple of its start size, reached linearly.</summary>
    public float EndSizeScale = 1f;

    /// <summary>Gravity on the particles as a multiple of <see cref="Gravity"/> downwards.</summary>
    public float GravityModifier = 1f;

    /// <summary>Alpha falls from the start colour's alpha to 0 over a particle's lifetime.</summary>
    public bool FadeOut = true;

    /// <summary>The most particles alive at once; emitting beyond it is ignored.</summary>
    public int MaxParticles = 256;

    /// <summary>Particles per second emitted while the system runs (0: bursts only).</summary>
    public float EmissionRate;

    /// <summary>Half-angle in degrees of the cone around the object's up axis that particles leave in; 180 is every direction.</summary>
    public float SpreadAngle = 180f;

    /// <summary>Particles start anywhere inside a sphere of this radius around the object.</summary>
    public float ShapeRadius;

    /// <summary>Seed of a generator of the system's own; 0 draws on the engine's generator.</summary>
    public int RandomSeed;

    public int ParticleCount => _count;

    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    /// <summary>Emits <paramref name="count"/> particles now (as many as fit under <see cref="MaxParticles"/>).</summary>
    public void Emit(int count)
    {
        var origin = SceneObject is null ? Vector3.Zero : Transform.Position;
        Emit(count, origin, StartColor);
    }

    /// <summary>
    /// Emits <paramref name="count"/> particles of <paramref name="color"/> around a world point, leaving in the object's
    /// cone; of them, the runtime's <see cref="Hosting.EngineRuntime.ParticleShare"/> (at least one).
    /// </summary>
    public void Emit(int count, Vector3 origin, Color color)
    {
        if (count <= 0) return;
        var share = Share;
        EmitExactly(share < 1f ? Math.Max(1, (int)MathF.Round(count * share)) : count, origin, color);
    }

    private float Share => HasRuntime ? Runtime.ParticleShare : 1f;

    private void EmitExactly(int count, Vector3 origin, Color color)
    {
        EnsureCapacity();
        var random = Generator();
        var rotation = SceneObject is null ? Quaternion.Identity : Transform.Rotation;
        var cosSpread = MathF.Cos(Math.Clamp(SpreadAngle, 0f, 180f) * MathF.PI / 180f);
        var lifetime = Math.Max(StartLifetime, 1e-3f);
        var speedVariation = Math.Clamp(SpeedVariation, 0f, 1f);
        var sizeVariation = Math.Clamp(SizeVariation, 0f, 1f);
        for (var i = 0; i < count && _count < _particles.Length; i++)
        {
            var direction = Vector3.Transform(RandomDirectionInCone(random, cosSpread), rotation);
            var offset = ShapeRadius > 0f ? RandomDirectionInCone(random, -1f) * (ShapeRadius * MathF.Cbrt(random.NextSingle())) : Vector3.Zero;
            var speed = speedVariation > 0f ? StartSpeed * (1f - speedVariation * random.NextSingle()) : StartSpeed;
            var size = sizeVariation > 0f ? StartSize * (1f - sizeVariation * random.NextSingle()) : StartSize;
            _particles[_count++] = new Particle
            {
                Position = origin + offset,
                Velocity = direction * speed,
                Color = color,
                Size = size,
                Age = 0f,
                Lifetime = lifetime,
            };
        }
    }

    /// <summary>Advances every particle by <paramref name="deltaTime"/> seconds, drops the expired ones and emits the steady stream.</summary>
    public void Simulate(float deltaTime)
    {
        if (deltaTime <= 0f) return;
        var gravity = new Vector3(0f, -Gravity * GravityModifier * deltaTime, 0f);
        for (var i = 0; i < _count;)
        {
            ref var particle = ref _particles[i];
            particle.Age += deltaTime;
            if (particle.Age >= particle.Lifetime)
            {
                _particles[i] = _particles[--_count];
                continue;
            }
            particle.Velocity += gravity;
            particle.Position += particle.Velocity * deltaTime;
            i++;
        }
        if (EmissionRate > 0f)
        {
            _pendingEmission += EmissionRate * Share * deltaTime;
            var whole = (int)_pendingEmission;
            _pendingEmission -= whole;
            if (whole > 0) EmitExactly(whole, SceneObject is null ? Vector3.Zero : Transform.Position, StartColor);
        }
    }

    /// <summary>The colour a particle is drawn in now: its start colour, faded by age when <see cref="FadeOut"/> is set.</summary>
    public Color ColorOf(in Particle particle) =>
        FadeOut ? particle.Color.WithAlpha(particle.Color.A * (1f - particle.Age / particle.Lifetime)) : particle.Color;

    /// <summary>The side a particle is drawn with now: its start size, scaled towards <see cref="EndSizeScale"/> by age.</summary>
    public float SizeOf(in Particle particle) =>
        EndSizeScale == 1f ? particle.Size : particle.Size * (1f + (EndSizeScale - 1f) * (particle.Age / particle.Lifetime));

    /// <summary>Removes every particle.</summary>
    public void Clear()
    {
        _count = 0;
        _pendingEmission = 0f;
    }

    protected internal override void OnUpdate() => Simulate(Runtime.Platform.FrameTime.DeltaTime);

    protected override void OnBecameInactive() => Clear();

    // A system of a test stands on no engine; it then draws on a generator of its own.
    private Random Generator()
    {
        if (RandomSeed != 0 || SceneObject is null || !HasRuntime)
            return _random ??= RandomSeed != 0 ? new Random(RandomSeed) : new Random();
        return Runtime.Random;
    }

    private void EnsureCapacity()
    {
        var capacity = Math.Max(MaxParticles, 0);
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
