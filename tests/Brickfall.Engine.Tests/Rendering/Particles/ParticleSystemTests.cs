using Brickfall.Engine.Mathematics;
using Brickfall.Engine.Rendering.Particles;

namespace Brickfall.Engine.Tests.Rendering.Particles;

public class ParticleSystemTests
{
    [Fact]
    public void ABurstEmitsTheRequestedCountUpToTheCapacity()
    {
        var system = new ParticleSystem { maxParticles = 80, randomSeed = 7 };

        system.Emit(50);
        Assert.Equal(50, system.particleCount);

        system.Emit(50);
        Assert.Equal(80, system.particleCount);
    }

    [Fact]
    public void ParticlesFadeOverTheirLifetimeAndExpire()
    {
        var system = new ParticleSystem { startColor = new Color(1f, 0.5f, 0f, 0.8f), startLifetime = 1f, randomSeed = 7 };
        system.Emit(20);

        system.Simulate(0.25f);
        Assert.Equal(20, system.particleCount);
        foreach (var particle in system.particles) Assert.Equal(0.6f, system.ColorOf(particle).a, 4);

        system.Simulate(0.8f);
        Assert.Equal(0, system.particleCount);
    }

    [Fact]
    public void GravityPullsParticlesDown()
    {
        var system = new ParticleSystem { startSpeed = 0f, gravityModifier = 2f, startLifetime = 10f, randomSeed = 7 };
        system.Emit(1);

        for (var i = 0; i < 10; i++) system.Simulate(0.1f);

        Assert.Equal(-2f * ParticleSystem.Gravity, system.particles[0].velocity.Y, 3);
        Assert.True(system.particles[0].position.Y < -9f, $"fell to {system.particles[0].position.Y}");
    }

    [Fact]
    public void ASteadyRateEmitsOverTime()
    {
        var system = new ParticleSystem { emissionRate = 20f, startLifetime = 5f, randomSeed = 7 };

        for (var i = 0; i < 30; i++) system.Simulate(1f / 60f);

        Assert.Equal(10, system.particleCount);
    }
}
