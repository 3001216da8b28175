/*
 * Drives a particle system directly, without scene or runtime, by emitting bursts and simulating
 * fixed time steps. The checks cover capacity, fading, expiry, gravity and steady emission.
 */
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
        // Only 30 of the second 50 fit below the capacity of 80.
        Assert.Equal(80, system.ParticleCount);
    }

    [Fact]
    public void ParticlesFadeOverTheirLifetimeAndExpire()
    {
        var system = new ParticleSystem { StartColor = new Color(1f, 0.5f, 0f, 0.8f), StartLifetime = 1f, RandomSeed = 7 };
        system.Emit(20);

        system.Simulate(0.25f);
        Assert.Equal(20, system.ParticleCount);
        // A quarter of the lifetime is gone, so the alpha is 0.8 × (1 - 0.25) = 0.6.
        foreach (var particle in system.Particles) Assert.Equal(0.6f, system.ColorOf(particle).A, 4);

        // Brings the age to 1.05 seconds, past the lifetime of 1.
        system.Simulate(0.8f);
        Assert.Equal(0, system.ParticleCount);
    }

    [Fact]
    public void GravityPullsParticlesDown()
    {
        var system = new ParticleSystem { StartSpeed = 0f, GravityModifier = 2f, StartLifetime = 10f, RandomSeed = 7 };
        system.Emit(1);

        for (var i = 0; i < 10; i++) system.Simulate(0.1f);

        // Ten steps of 0.1 make one second, so the speed equals the doubled gravity.
        Assert.Equal(-2f * ParticleSystem.Gravity, system.Particles[0].Velocity.Y, 3);
        Assert.True(system.Particles[0].Position.Y < -9f, $"fell to {system.Particles[0].Position.Y}");
    }

    [Fact]
    public void ASteadyRateEmitsOverTime()
    {
        var system = new ParticleSystem { EmissionRate = 20f, StartLifetime = 5f, RandomSeed = 7 };

        // Half a second at 20 per second makes 10 particles. One step is worth only a third of a
        // particle, so the fraction has to carry over between steps.
        for (var i = 0; i < 30; i++) system.Simulate(1f / 60f);

        Assert.Equal(10, system.ParticleCount);
    }
}
