/*
 * Checks emission, ageing and motion of particles by driving the system directly through Emit and
 * Simulate, with no scene or renderer. Each test fixes RandomSeed, so the random speeds and sizes
 * repeat from run to run. Fading and resizing are read through ColorOf and SizeOf, which work out
 * a particle's present look from its age.
 */
using System.Numerics;
using Brickfall.Engine.Mathematics;
using Brickfall.Engine.Rendering.Particles;

namespace Brickfall.Engine.Tests.Rendering.Particles;

public class ParticleSystemTests
{
    [Fact]
    public void ABurstEmitsTheRequestedCountUpToTheCapacity()
    {
        var system = new ParticleSystem { MaxParticles = 80, RandomSeed = 7 };

        system.Emit(50);
        Assert.Equal(50, system.ParticleCount);

        system.Emit(50);
        // Only 30 places are left for the second burst, so the other 20 particles are dropped
        // without an error.
        Assert.Equal(80, system.ParticleCount);
    }

    [Fact]
    public void ParticlesFadeOverTheirLifetimeAndExpire()
    {
        var system = new ParticleSystem { StartColor = new Color(1f, 0.5f, 0f, 0.8f), StartLifetime = 1f, RandomSeed = 7 };
        system.Emit(20);

        system.Simulate(0.25f);
        Assert.Equal(20, system.ParticleCount);
        // Alpha falls linearly from its starting value: a quarter of the way through, 0.8 × 0.75 =
        // 0.6.
        foreach (var particle in system.Particles) Assert.Equal(0.6f, system.ColorOf(particle).A, 4);

        system.Simulate(0.8f);
        Assert.Equal(0, system.ParticleCount);
    }

    [Fact]
    public void GravityPullsParticlesDown()
    {
        var system = new ParticleSystem { StartSpeed = 0f, GravityModifier = 2f, StartLifetime = 10f, RandomSeed = 7 };
        system.Emit(1);

        // Ten steps make one second. The speed gained does not depend on the step length but the
        // distance fallen does, so the position is only bounded.
        for (var i = 0; i < 10; i++) system.Simulate(0.1f);

        Assert.Equal(-2f * ParticleSystem.Gravity, system.Particles[0].Velocity.Y, 3);
        Assert.True(system.Particles[0].Position.Y < -9f, $"fell to {system.Particles[0].Position.Y}");
    }

    [Fact]
    public void ASteadyRateEmitsOverTime()
    {
        var system = new ParticleSystem { EmissionRate = 20f, StartLifetime = 5f, RandomSeed = 7 };

        // Each step earns a third of a particle, so the fraction must carry over between steps:
        // 0.5 s × 20 = 10.
        for (var i = 0; i < 30; i++) system.Simulate(1f / 60f);

        Assert.Equal(10, system.ParticleCount);
    }

    [Fact]
    public void ABurstFromAPointTakesItsColourAndLeavesWithinTheSpeedAndSizeRanges()
    {
        var system = new ParticleSystem { StartSpeed = 10f, SpeedVariation = 0.5f, StartSize = 2f, SizeVariation = 0.25f, RandomSeed = 7 };
        var colour = new Color(0.2f, 0.4f, 0.6f);
        var origin = new Vector3(3f, 4f, 5f);

        system.Emit(40, origin, colour);

        Assert.Equal(40, system.ParticleCount);
        foreach (var particle in system.Particles)
        {
            Assert.Equal(colour, particle.Color);
            Assert.Equal(origin, particle.Position);
            var speed = particle.Velocity.Length();
            // Variation only takes away from the start value: speeds run from 10 × (1 - 0.5) = 5
            // to 10, sizes from 2 × 0.75 = 1.5 to 2.
            Assert.InRange(speed, 5f - 1e-4f, 10f + 1e-4f);
            Assert.InRange(particle.Size, 1.5f, 2f);
        }
        Assert.True(system.Particles.ToArray().Select(p => p.Velocity.Length()).Distinct().Count() > 1, "the speeds should vary");
    }

    [Fact]
    public void AParticleGrowsOrShrinksToItsEndSizeOverItsLifetime()
    {
        var system = new ParticleSystem { StartSize = 2f, EndSizeScale = 0.25f, StartLifetime = 1f, RandomSeed = 7 };
        system.Emit(1);

        Assert.Equal(2f, system.SizeOf(system.Particles[0]), 4);
        system.Simulate(0.5f);
        // Halfway, the scale lies midway between 1 and 0.25, at 0.625, and 2 × 0.625 = 1.25.
        Assert.Equal(1.25f, system.SizeOf(system.Particles[0]), 4);
    }
}
