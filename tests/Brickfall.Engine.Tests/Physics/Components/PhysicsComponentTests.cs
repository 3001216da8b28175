/*
 * Runs the physics components in a headless EngineRuntime to check that scene objects and their
 * bodies stay together. Each test writes the same YAML scene to temporary content, starts a
 * runtime, loads the scene and drives the frames by hand. Frames leaves the physics to BeginFrame
 * and RunFrame, while FramesBesideDrawing starts it after one frame and finishes it in the next,
 * for which the tests set PhysicsWhileDrawing before loading. TriggerCounter, on the Floor object,
 * records what enters and switches it off.
 */
using System.Numerics;
using Brickfall.Engine.Hosting;
using Brickfall.Engine.Physics.Components;
using Brickfall.Engine.Platform;
using Brickfall.Engine.Tests.Support;

namespace Brickfall.Engine.Tests.Physics.Components;

public class PhysicsComponentTests
{
    /// <summary>
    /// Positions are relative to the parent: Shape at 0.5 puts Bottom at 0.5 and Top at 1.5 in the
    /// world, stacked on the platform, whose upper face is at 0. Floor lies apart at x = 20, so a
    /// brick meets the trigger only after a test has moved it there.
    /// </summary>
    private const string Scene = """
        roots:
          - name: Platform
            position: [0, -0.5, 0]
            components:
              - PhysicsCollider: { Size: [10, 1, 10] }
          - name: Shape
            position: [0, 0.5, 0]
            children:
              - name: Bottom
                components:
                  - Rigidbody: { IsKinematic: true }
                  - PhysicsCollider
              - name: Top
                position: [0, 1, 0]
                components:
                  - Rigidbody: { IsKinematic: true }
                  - PhysicsCollider
          - name: Floor
            position: [20, -5, 0]
            components:
              - PhysicsCollider: { Size: [10, 1, 10], IsTrigger: true }
              - TriggerCounter
        """;

    [Fact]
    public void HeldBricksStayAndAReleasedOneFallsWithItsObject()
    {
        using var content = new TempContent().Write("Scenes/Test.yaml", Scene);
        using var runtime = Start(content);
        runtime.Scenes.LoadSceneAtPath("Scenes/Test");
        var top = runtime.Stage.Find("Shape/Top")!;
        var bottom = runtime.Stage.Find("Shape/Bottom")!;

        Frames(runtime, 30);
        AssertNear(new Vector3(0, 1.5f, 0), top.Transform.Position);

        // With Bottom switched off nothing holds Top up, so once freed it drops from 1.5 to rest
        // at 0.5. Its local height goes from 1 to about 0, because Shape itself stays where it is.
        bottom.SetActive(false);
        top.RequireBehaviour<Rigidbody>().IsKinematic = false;
        Frames(runtime, 90);

        Assert.InRange(top.Transform.Position.Y, 0.45f, 0.55f);
        Assert.True(top.Transform.LocalPosition.Y < 0.1f, $"the brick's object should have followed its body down, at {top.Transform.LocalPosition}");
    }

    [Fact]
    public void ATriggerTellsItsObjectOfEachColliderEnteringOnce()
    {
        using var content = new TempContent().Write("Scenes/Test.yaml", Scene);
        using var runtime = Start(content);
        runtime.Scenes.LoadSceneAtPath("Scenes/Test");
        var top = runtime.Stage.Find("Shape/Top")!;
        var counter = runtime.Stage.Find("Floor")!.RequireBehaviour<TriggerCounter>();

        // Top is moved over Floor while still held and freed only then, so it falls from rest into
        // the trigger.
        top.Transform.Position = new Vector3(20, 0, 0);
        top.RequireBehaviour<Rigidbody>().IsKinematic = false;
        Frames(runtime, 120);

        Assert.Equal(["Top"], counter.entered);
        Assert.False(top.ActiveSelf);
    }

    [Fact]
    public void AHeldBodyFollowsItsObjectWhenCodeMovesIt()
    {
        using var content = new TempContent().Write("Scenes/Test.yaml", Scene);
        using var runtime = Start(content);
        runtime.Scenes.LoadSceneAtPath("Scenes/Test");
        var top = runtime.Stage.Find("Shape/Top")!;

        // The parent is moved, not Top itself, so the body has to follow a change in world
        // position: x becomes 3, and the height stays 0.5 + 1 = 1.5.
        runtime.Stage.Find("Shape")!.Transform.Position = new Vector3(3, 0.5f, 0);
        Frames(runtime, 2);

        AssertNear(new Vector3(3, 1.5f, 0), top.RequireBehaviour<Rigidbody>().Position);
    }

    [Fact]
    public void BesideTheDrawingAFreeObjectShowsTheLastStepUntilTheNextFrameFinishesTheStepsOfItsTime()
    {
        using var content = new TempContent().Write("Scenes/Test.yaml", Scene);
        using var runtime = Start(content);
        runtime.PhysicsWhileDrawing = true;
        runtime.Scenes.LoadSceneAtPath("Scenes/Test");
        var top = runtime.Stage.Find("Shape/Top")!;
        var bottom = runtime.Stage.Find("Shape/Bottom")!;
        var counter = runtime.Stage.Find("Floor")!.RequireBehaviour<TriggerCounter>();
        FramesBesideDrawing(runtime, 10);
        bottom.SetActive(false);
        top.Transform.Position = new Vector3(20, 5, 0);
        top.RequireBehaviour<Rigidbody>().IsKinematic = false;

        var frames = new List<(float Drawn, float AfterFinish, int Steps)>();
        for (var i = 0; i < 90; i++)
        {
            runtime.BeginFrame();
            // Read before the physics is finished and again after it, so each entry shows the
            // step's movement arriving at the finish and not earlier.
            var drawn = top.Transform.Position.Y;
            runtime.FinishPhysicsWhileDrawing();
            frames.Add((drawn, top.Transform.Position.Y, runtime.Profile.PhysicsSteps));
            runtime.RunFrame();
            runtime.StartPhysicsWhileDrawing();
            // What is drawn now: the step of this frame's time runs, the object stays where the last step left it.
            Assert.Equal(frames[^1].AfterFinish, top.Transform.Position.Y);
        }

        // The first frame is left out, because its finish belongs to an advance that was started
        // before Top was moved and freed.
        Assert.All(frames.Skip(1), f => Assert.Equal(1, f.Steps));
        // Only 20 frames are held to a fall, since the brick is switched off once it reaches Floor
        // and then stops moving.
        Assert.All(frames.Skip(1).Take(20), f => Assert.True(f.AfterFinish < f.Drawn, $"fell from {f.Drawn} to {f.AfterFinish}"));
        Assert.Equal(["Top"], counter.entered);
    }

    [Fact]
    public void ARuntimeDisposedWhileItsPhysicsRunsBesideTheDrawingFinishesThemFirst()
    {
        using var content = new TempContent().Write("Scenes/Test.yaml", Scene);
        var runtime = Start(content);
        runtime.PhysicsWhileDrawing = true;
        runtime.Scenes.LoadSceneAtPath("Scenes/Test");
        runtime.Stage.Find("Shape/Top")!.RequireBehaviour<Rigidbody>().IsKinematic = false;
        FramesBesideDrawing(runtime, 5);

        // FramesBesideDrawing ends with a start, so an advance is still open here; without one,
        // the test would not show that Dispose finishes it.
        Assert.True(runtime.PhysicsScene.IsAdvancing);
        runtime.Dispose();

        Assert.False(runtime.PhysicsScene.IsAdvancing);
    }

    /// <summary>
    /// The scene names TriggerCounter, which is defined in this assembly, so the assembly is handed
    /// to the runtime.
    /// </summary>
    private static EngineRuntime Start(TempContent content) =>
        new EngineRuntime(new HeadlessPlatformServices(new PlatformOptions()), new EngineOptions
        {
            ContentRoot = content.root,
            Assemblies = [typeof(PhysicsComponentTests).Assembly],
        });

    private static void Frames(EngineRuntime runtime, int count)
    {
        for (var i = 0; i < count; i++)
        {
            runtime.BeginFrame();
            runtime.RunFrame();
        }
    }

    // As the window runs its frames: the physics of a frame's time is started once the frame ran, while it is drawn.
    private static void FramesBesideDrawing(EngineRuntime runtime, int count)
    {
        for (var i = 0; i < count; i++)
        {
            runtime.BeginFrame();
            // Finishes what the previous pass started; in the first pass nothing has been started
            // yet.
            runtime.FinishPhysicsWhileDrawing();
            runtime.RunFrame();
            runtime.StartPhysicsWhileDrawing();
        }
    }

    /// <summary>
    /// Compares by distance, to within a thousandth of a unit, because positions that went through
    /// the physics may carry rounding errors.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
