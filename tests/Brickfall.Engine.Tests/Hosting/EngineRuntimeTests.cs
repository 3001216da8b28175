/*
 * Runs the whole engine on headless platform services and checks that input, scenes and tweens
 * work together frame by frame. Start builds a runtime over a temporary content folder, and Frame
 * plays one frame by calling BeginFrame and then RunFrame. The tap tests load the scene below,
 * script a tap and read the ClickCounter on the button.
 */
using System.Numerics;
using Brickfall.Engine.Hosting;
using Brickfall.Engine.Platform;
using Brickfall.Engine.Tests.Support;
using Brickfall.Engine.Tweening;

namespace Brickfall.Engine.Tests.Hosting;

public class EngineRuntimeTests
{
    /// <summary>
    /// The button gives no position of its own and sits in the middle of the 540 by 960 canvas. At
    /// 200 by 100 it covers x 170 to 370 and y 430 to 530, so a tap at (270, 480) hits it and one
    /// at (20, 20) does not.
    /// </summary>
    private const string Scene = """
        roots:
          - name: Canvas
            components:
              - Canvas
              - CanvasScaler: { ReferenceResolution: [540, 960] }
            children:
              - name: Button
                components:
                  - RectTransform: { SizeDelta: [200, 100] }
                  - Image
                  - ClickCounter
        """;

    [Fact]
    public void AScriptedTapOnAButtonOfALoadedSceneClicksItOnce()
    {
        // The build list gives the scene its index, which LoadScene(0) needs. The test that loads
        // by path does without it.
        using var content = new TempContent().Write("Scenes/_build.yaml", "- Scenes/Menu").Write("Scenes/Menu.yaml", Scene);
        using var runtime = Start(content);

        runtime.Scenes.LoadScene(0);
        var counter = runtime.Stage.Find("Canvas/Button")!.RequireBehaviour<ClickCounter>();
        ((HeadlessPlatformServices)runtime.Platform).Script.Tap(new Vector2(270, 480));
        // A tap takes two frames, press and release; the third shows that the click is not
        // repeated.
        for (var i = 0; i < 3; i++) Frame(runtime);

        Assert.Equal(1, counter.clicks);
        Assert.Equal(3, counter.frames);
    }

    [Fact]
    public void ATapBesideTheButtonDoesNotClickIt()
    {
        using var content = new TempContent().Write("Scenes/Menu.yaml", Scene);
        using var runtime = Start(content);

        runtime.Scenes.LoadSceneAtPath("Scenes/Menu");
        var counter = runtime.Stage.Find("Canvas/Button")!.RequireBehaviour<ClickCounter>();
        ((HeadlessPlatformServices)runtime.Platform).Script.Tap(new Vector2(20, 20));
        for (var i = 0; i < 3; i++) Frame(runtime);

        Assert.Equal(0, counter.clicks);
    }

    [Fact]
    public void TweensAdvanceByTheFrameTime()
    {
        using var content = new TempContent();
        using var runtime = Start(content);
        var value = 0f;
        runtime.Tweens.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.Linear);

        for (var i = 0; i < 30; i++) Frame(runtime);

        // Thirty frames of 1/60 second take a linear one-second tween halfway, give or take
        // rounding.
        Assert.InRange(value, 0.49f, 0.51f);
    }

    /// <summary>
    /// The test assembly is passed in so that the scene can find ClickCounter by its name.
    /// </summary>
    private static EngineRuntime Start(TempContent content) =>
        new(new HeadlessPlatformServices(new PlatformOptions()), new EngineOptions
        {
            ContentRoot = content.root,
            Assemblies = [typeof(EngineRuntimeTests).Assembly],
        });

    private static void Frame(EngineRuntime runtime)
    {
        runtime.BeginFrame();
        runtime.RunFrame();
    }
}
