/*
 * Checks that behaviours reach the engine runtime they belong to, and not another one alive at the
 * same time. Several tests start two runtimes over the same content and compare what each sees.
 * Objects come from scene files, templates or AddToNewScene, and RuntimeProbe notes which runtime
 * was reachable when its creation hook ran. Start creates the runtimes, and the tests dispose
 * them.
 */
using Brickfall.Engine.Audio;
using Brickfall.Engine.Hosting;
using Brickfall.Engine.Platform;
using Brickfall.Engine.Rendering;
using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Scenes;
using Brickfall.Engine.Tests.Support;

namespace Brickfall.Engine.Tests.SceneGraph;

public sealed class RuntimeReachTests
{
    [Fact]
    public void ABehaviourOfALoadedSceneReachesItsOwnRuntimeInItsCreationHook()
    {
        using var content = new TempContent().Write("Scenes/Probe.yaml", """
            roots:
              - name: Probe
                components:
                  - RuntimeProbe
            """);
        using var first = Start(content);
        // With two runtimes alive, a lookup through shared static state would give one of the
        // probes the wrong runtime.
        using var second = Start(content);

        first.Scenes.LoadSceneAtPath("Scenes/Probe");
        second.Scenes.LoadSceneAtPath("Scenes/Probe");

        Assert.Same(first, first.Stage.Find("Probe")!.RequireBehaviour<RuntimeProbe>().SeenWhenCreated);
        Assert.Same(second, second.Stage.Find("Probe")!.RequireBehaviour<RuntimeProbe>().SeenWhenCreated);
    }

    [Fact]
    public void ACopyOfATemplateReachesTheRuntimeOfThePlaceItIsPutInItsCreationHook()
    {
        using var content = new TempContent()
            .Write("Probe.yaml", "components:\n  - RuntimeProbe\n")
            .Write("Scenes/Empty.yaml", "roots:\n  - name: Holder\n");
        using var runtime = Start(content);
        var scene = runtime.Scenes.LoadSceneAtPath("Scenes/Empty");

        // Covers both ways of placing a copy, below an existing object and as a root of a scene.
        // In each case the copy must be connected to the runtime before its creation hook runs,
        // since the probe looks only then.
        var underParent = runtime.Templates.Instantiate("Probe", runtime.Stage.Find("Holder")!)!;
        var atRoot = runtime.Templates.Instantiate("Probe", scene)!;

        Assert.Same(runtime, underParent.RequireBehaviour<RuntimeProbe>().SeenWhenCreated);
        Assert.Same(runtime, atRoot.RequireBehaviour<RuntimeProbe>().SeenWhenCreated);
    }

    [Fact]
    public void ABehaviourOutsideEveryRunningSceneSaysWhyItHasNoRuntime()
    {
        var loose = new SceneObject("Loose").AddBehaviour<RuntimeProbe>();
        var onBareStage = new SceneObject("Bare").AddBehaviour<RuntimeProbe>();
        var scene = new Scene("Bare", 0);
        // This stage belongs to no runtime, so the object is in a scene and on a stage and still
        // has no engine.
        new Stage().AddScene(scene);
        scene.AddRoot(onBareStage.SceneObject);

        var error = Assert.Throws<InvalidOperationException>(() => loose.Runtime);

        Assert.False(onBareStage.HasRuntime);
        Assert.Null(onBareStage.SeenWhenCreated);
        // The message names the behaviour's type and its object, so the failing one can be found.
        Assert.Contains("RuntimeProbe on Loose has no engine", error.Message);
    }

    [Fact]
    public void EachRuntimeKnowsOnlyItsOwnActiveCameras()
    {
        using var content = new TempContent();
        using var first = Start(content);
        using var second = Start(content);
        var camera = AddToNewScene(first, new Camera());
        // A disabled camera does not count as active, so the second runtime lists none.
        AddToNewScene(second, new Camera()).Enabled = false;

        Assert.Equal([camera], first.Cameras.AllActive);
        Assert.Empty(second.Cameras.AllActive);

        // Switching off the object has to remove the camera from the list even though the camera
        // itself stays enabled.
        camera.SceneObject.SetActive(false);

        Assert.Empty(first.Cameras.AllActive);
    }

    [Fact]
    public void ASourcePlaysThroughTheAudioOfItsOwnRuntime()
    {
        using var content = new TempContent();
        using var first = Start(content);
        using var second = Start(content);
        var source = AddToNewScene(second, new AudioSource { Clip = new AudioClip("Click", 44100, 1, 4410) });

        source.Play();
        second.Audio.Update();

        Assert.Same(second.Audio, source.Backend);
        // The headless platform's audio records what is played, so the tests can tell which
        // runtime received the sound.
        Assert.Single(((RecordingAudioBackend)second.Audio).Plays);
        Assert.Empty(((RecordingAudioBackend)first.Audio).Plays);
    }

    /// <summary>
    /// The scene joins the stage first and the behaviour is attached while its object is still
    /// loose, so it comes within reach of the runtime only with AddRoot.
    /// </summary>
    private static T AddToNewScene<T>(EngineRuntime runtime, T behaviour) where T : Behaviour
    {
        var scene = new Scene("Code", -1);
        runtime.Stage.AddScene(scene);
        var sceneObject = new SceneObject(typeof(T).Name);
        sceneObject.AddBehaviour(behaviour);
        scene.AddRoot(sceneObject);
        return behaviour;
    }

    /// <summary>
    /// Lists this test assembly so that scene and template files can name RuntimeProbe as a
    /// component. The content must outlive the runtime, which callers ensure by declaring it first.
    /// </summary>
    private static EngineRuntime Start(TempContent content) =>
        new(new HeadlessPlatformServices(new PlatformOptions()), new EngineOptions
        {
            ContentRoot = content.root,
            Assemblies = [typeof(RuntimeReachTests).Assembly],
        });
}

/// <summary>Records the runtime it reached when it was created, if it reached one.</summary>
public sealed class RuntimeProbe : Behaviour
{
    public EngineRuntime? SeenWhenCreated { get; private set; }

    protected override void OnCreated()
    {
        // Reading Runtime throws when there is none, so HasRuntime is asked first and the property
        // stays null for a behaviour without an engine.
        if (HasRuntime) SeenWhenCreated = Runtime;
    }
}
