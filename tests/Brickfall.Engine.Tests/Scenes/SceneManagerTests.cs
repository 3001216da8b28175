using Brickfall.Engine.Resources;
using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Scenes;
using Brickfall.Engine.Tests.Support;
using Brickfall.Engine.Tests.Templates.Probes;

namespace Brickfall.Engine.Tests.Scenes;

public class SceneManagerTests
{
    /// <summary>
    /// Build indices are positions in the fixture's build list, so these two must follow its order.
    /// </summary>
    private const int Boot = 0;
    private const int Level = 1;

    private readonly List<string> _journal = HookJournal.Start();
    private readonly Stage _stage = new();
    private readonly SceneManager _scenes;

    public SceneManagerTests()
    {
        var library = FixtureContent.Library();
        _scenes = new SceneManager(_stage, library, BuildList.Load(library.Resources));
    }

    [Fact]
    public void TheBuildListGivesEachSceneItsIndex()
    {
        Assert.Equal(["Scenes/Boot", "Scenes/Level"], _scenes.BuildList.ScenePaths);
        Assert.Equal(2, _scenes.SceneCountInBuildList);
    }

    [Fact]
    public void LoadingSynchronouslyPlacesTheRootsRunsTheirHooksAndMakesTheSceneActive()
    {
        var scene = _scenes.LoadScene(Level);

        Assert.Same(scene, _scenes.ActiveScene);
        Assert.Equal(("Level", 1, "Scenes/Level"), (scene.Name, scene.BuildIndex, scene.Path));
        Assert.Equal(["Controller", "Canvas", "Card"], scene.RootObjects.Select(root => root.Name));
        // The Controller's entry already names its peer Menu, though Menu's own created hook comes
        // last: references are linked before any hook runs.
        Assert.Equal(["Controller:created(peer Menu)", "Controller:active", "Canvas:created", "Canvas:active", "Menu:created", "Menu:active"], _journal);
    }

    [Fact]
    public void SceneObjectsAreFoundByRootNameAndByPath()
    {
        var scene = _scenes.LoadScene(Level);

        Assert.Same(scene.RootObjects[1], _scenes.Find("Canvas"));
        Assert.Same(scene.RootObjects[1].GetChild(0), _scenes.Find("Canvas/Menu"));
        Assert.Same(scene.RootObjects[1].GetChild(0), scene.Find("Canvas/Menu"));
        // The authored reference leads to the very object in the scene, not to a copy of it.
        Assert.Same(scene.RootObjects[0].RequireBehaviour<Probe>().peer, _scenes.Find("Canvas/Menu"));
        Assert.Null(_scenes.Find("Canvas/Nope"));
        Assert.Same(scene, _scenes.GetSceneByName("Level"));
        Assert.Same(scene, _scenes.GetSceneByBuildIndex(Level));
    }

    [Fact]
    public void AnAsynchronousLoadAdvancesOverFramesAndCompletesOnALaterFrame()
    {
        var operation = _scenes.LoadSceneAsync(Level, LoadSceneMode.Additive);
        var completions = new List<int>();
        // Records how many scenes are on the stage when the handler runs, so the single 1 expected
        // below shows both that it ran once and that the scene was already placed.
        operation.Completed += _ => completions.Add(_stage.Scenes.Count);
        // Progress up to 0.9 covers building. Four steps share it here, 0.9 / 4 = 0.225 each, and
        // activation brings it to 1.
        var progress = new List<float> { operation.Progress };

        // The cap on the count ends the loop if the load never finishes, so the test fails instead
        // of hanging.
        while (!operation.IsDone && progress.Count < 20)
        {
            // Until the activation frame, neither the stage nor the hooks show any trace of the
            // half-built scene.
            Assert.Empty(_stage.Scenes);
            Assert.Empty(_journal);
            _scenes.Update();
            progress.Add(operation.Progress);
        }

        // Reading the file and each of the three roots is a step, then activation on a frame of its own.
        Assert.Equal([0f, 0.225f, 0.45f, 0.675f, 0.9f, 1f], progress.Select(value => MathF.Round(value, 3)));
        Assert.Equal([1], completions);
        Assert.Same(operation.Scene, _stage.GetSceneByBuildIndex(Level));
        Assert.Equal("Controller:created(peer Menu)", _journal[0]);
        Assert.Empty(_scenes.RunningLoads);

        // One more frame must not raise Completed a second time.
        _scenes.Update();
        Assert.Equal([1], completions);
    }

    [Fact]
    public void ABuiltSceneWaitsUntilActivationIsAllowed()
    {
        var operation = _scenes.LoadSceneAsync(Boot);
        // Set before the first Update, so the load can build everything but must stop short of
        // activation.
        operation.AllowSceneActivation = false;

        // More frames than the build takes; progress then rests at 0.9 however often Update is
        // called.
        for (var frame = 0; frame < 10; frame++) _scenes.Update();
        Assert.Equal(0.9f, operation.Progress);
        Assert.False(operation.IsDone);
        Assert.Empty(_stage.Scenes);

        operation.AllowSceneActivation = true;
        _scenes.Update();
        Assert.True(operation.IsDone);
        Assert.Equal(1f, operation.Progress);
    }

    [Fact]
    public void AHandlerAddedAfterCompletionIsCalledAtOnce()
    {
        var operation = _scenes.LoadSceneAsync(Boot);
        while (!operation.IsDone) _scenes.Update();
        SceneLoadOperation? told = null;

        // The load has already finished, so the handler must run inside this subscription; no
        // further Update follows to call it.
        operation.Completed += done => told = done;

        Assert.Same(operation, told);
    }

    [Fact]
    public void AdditiveLoadingKeepsTheActiveSceneAndSingleLoadingReplacesEveryScene()
    {
        var boot = _scenes.LoadScene(Boot);
        // The mode must be given: without it a load replaces every scene, as the second load of
        // Boot below does.
        var level = _scenes.LoadScene(Level, LoadSceneMode.Additive);
        Assert.Same(boot, _scenes.ActiveScene);
        Assert.Equal(2, _scenes.SceneCount);

        Assert.True(_scenes.SetActiveScene(level));
        Assert.Same(level, _scenes.ActiveScene);

        var again = _scenes.LoadScene(Boot);
        Assert.Same(again, Assert.Single(_stage.Scenes));
        Assert.Same(again, _scenes.ActiveScene);
        Assert.False(level.IsLoaded);
        // An unloaded scene is turned down with false, not with an exception.
        Assert.False(_scenes.SetActiveScene(level));
    }

    [Fact]
    public void UnloadingDestroysTheScenesObjects()
    {
        var scene = _scenes.LoadScene(Boot);
        _journal.Clear();

        _scenes.UnloadScene(scene);

        // Probe does not journal becoming inactive, so only the destroyed entry shows.
        Assert.Equal(["Boot:destroyed"], _journal);
        Assert.Equal(0, _scenes.SceneCount);
        Assert.Null(_scenes.ActiveScene);
    }

    /// <summary>
    /// The values on either side of the valid range 0 to 1.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    public void ABuildIndexOutsideTheListIsRefused(int buildIndex)
    {
        var now = Assert.Throws<ArgumentOutOfRangeException>(() => _scenes.LoadScene(buildIndex));
        // The index is checked in the call itself, not on a later frame, so no load is ever
        // queued.
        var later = Assert.Throws<ArgumentOutOfRangeException>(() => _scenes.LoadSceneAsync(buildIndex));

        // Only the start is compared, because ArgumentOutOfRangeException adds the parameter name
        // to its message.
        Assert.StartsWith($"No scene has build index {buildIndex}: it has 2 scene(s), build indices 0 to 1.", now.Message);
        Assert.Equal(now.Message, later.Message);
        Assert.Empty(_scenes.RunningLoads);
    }

    [Fact]
    public void AFailedLoadIsReportedStopsAndIsNeverDone()
    {
        // Two different failures: Broken names an unknown component type in its second root, while
        // Missing is listed but has no file.
        using var content = new TempContent()
            .Write("Scenes/_build.yaml", "- Scenes/Broken\n- Scenes/Missing\n")
            .Write("Scenes/Broken.yaml", "roots:\n  - name: A\n  - name: B\n    components: [Nope]\n");
        var library = content.Library();
        var reported = new List<string>();
        // The last argument receives the error texts, so Update reports failures there and carries
        // on with the other load.
        var scenes = new SceneManager(_stage, library, BuildList.Load(library.Resources), reported.Add);

        var broken = scenes.LoadSceneAsync(0);
        var missing = scenes.LoadSceneAsync(1);
        for (var frame = 0; frame < 5; frame++) scenes.Update();

        // A failed load keeps its exception in Error and leaves RunningLoads, but IsDone stays
        // false, so code that waits on IsDone alone would wait forever.
        Assert.False(broken.IsDone || missing.IsDone, "a failed load must not report done");
        Assert.Contains("Scenes/Broken.yaml:4:18: unknown component type 'Nope'", reported[0]);
        Assert.Contains("Scenes/Missing: the scene file named in the build list (Scenes/_build.yaml) is missing", reported[1]);
        Assert.IsType<ContentException>(broken.Error);
        Assert.Empty(scenes.RunningLoads);
        Assert.Empty(_stage.Scenes);
    }

    [Fact]
    public void WithoutAnErrorSinkAFailedLoadIsThrownFromTheUpdate()
    {
        using var content = new TempContent().Write("Scenes/_build.yaml", "- Scenes/Missing\n");
        var library = content.Library();
        var scenes = new SceneManager(_stage, library, BuildList.Load(library.Resources));
        var operation = scenes.LoadSceneAsync(0);

        // With nowhere to report to, Update throws, wrapping the cause that the operation also
        // keeps in Error.
        var exception = Assert.Throws<InvalidOperationException>(scenes.Update);

        Assert.Contains("Loading the scene Scenes/Missing (build index 0) failed", exception.Message);
        Assert.Same(exception.InnerException, operation.Error);
        // The failed load was dropped before the throw, so the next frame must pass quietly.
        scenes.Update();
    }

    [Fact]
    public void ABuildListThatIsNotAListOfPathsIsReportedWithItsLine()
    {
        using var content = new TempContent().Write("Scenes/_build.yaml", "- Scenes/App\n- { path: Scenes/Game }\n");

        var exception = Assert.Throws<ContentException>(() => BuildList.Load(content.Mount()));

        Assert.Equal(("Scenes/_build.yaml", 2), (exception.First.File, exception.First.Line));
    }
}
