/*
 * Loads a small YAML scene into a headless engine runtime and checks that rigid bodies, colliders
 * and scene objects stay in step with each other. The tests write the same scene to temporary
 * content, start a runtime on it, change objects through the stage, run a number of frames and
 * then read transforms or body positions. TriggerCounter, attached in the scene, records what
 * enters the trigger and switches it off.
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
    /// The platform's top is at y = 0, so Bottom rests on it at 0.5 and Top stands on Bottom at 0.5
    /// + 1 = 1.5. Floor is a trigger far to the side, out of the way of the stack.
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
        // Disposal runs in reverse order, so the runtime is gone before the content it was started
        // on.
        using var content = new TempContent().Write("Scenes/Test.yaml", Scene);
        using var runtime = Start(content);
        runtime.Scenes.LoadSceneAtPath("Scenes/Test");
        var top = runtime.Stage.Find("Shape/Top")!;
        var bottom = runtime.Stage.Find("Shape/Bottom")!;

        Frames(runtime, 30);
        AssertNear(new Vector3(0, 1.5f, 0), top.Transform.Position);

        // Top can only drop once its support is inactive. It then lands at world y = 0.5, which is
        // local y = 0 under Shape.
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

        // Clear of the platform, Top falls into the trigger, which spans y = −5.5 to −4.5.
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

        // Moving the parent carries Top to (3, 0.5 + 1, 0), and the held body has to pick that up
        // from its object.
        runtime.Stage.Find("Shape")!.Transform.Position = new Vector3(3, 0.5f, 0);
        Frames(runtime, 2);

        AssertNear(new Vector3(3, 1.5f, 0), top.RequireBehaviour<Rigidbody>().Position);
    }

    /// <summary>
    /// The scene names TriggerCounter, which lives in this assembly, so the assembly is handed to
    /// the engine.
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

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
