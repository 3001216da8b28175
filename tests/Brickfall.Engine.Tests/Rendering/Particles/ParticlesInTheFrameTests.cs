/*
 * Runs a whole headless runtime for some frames and checks that particles in its scene age by the
 * frame time, although nothing is drawn.
 */
using Brickfall.Engine.Hosting;
using Brickfall.Engine.Platform;
using Brickfall.Engine.Rendering.Particles;
using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Scenes;
using Brickfall.Engine.Tests.Support;

namespace Brickfall.Engine.Tests.Rendering.Particles;

public class ParticlesInTheFrameTests
{
    [Fact]
    public void ParticlesAdvanceByTheFrameTimeUnderTheHeadlessRuntimeWithNothingDrawn()
    {
        using var content = new TempContent();
        // Declared after the content folder and therefore disposed before it, so the runtime ends
        // while its content root is still there.
        using var runtime = new EngineRuntime(new HeadlessPlatformServices(new PlatformOptions()), new EngineOptions
        {
            ContentRoot = content.root,
        });
        var scene = new Scene("Game", 0);
        runtime.Stage.AddScene(scene);
        var debris = new SceneObject("Debris");
        var particles = debris.AddBehaviour(new ParticleSystem { StartLifetime = 2f, GravityModifier = 0f, RandomSeed = 3 });
        scene.AddRoot(debris);
        particles.Emit(20);

        for (var i = 0; i < 30; i++)
        {
            runtime.BeginFrame();
            runtime.RunFrame();
        }

        Assert.Equal(20, particles.ParticleCount);
        // Thirty frames add up to 0.5 seconds, which means 1/60 of a second per frame. That is
        // well below the lifetime of 2, so all 20 are still alive.
        foreach (var particle in particles.Particles) Assert.Equal(0.5f, particle.Age, 4);
    }
}
