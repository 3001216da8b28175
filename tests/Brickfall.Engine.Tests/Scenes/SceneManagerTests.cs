using Brickfall.Engine.Resources;
using Brickfall.Engine.Scenes;
using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Tests.Support;
using Brickfall.Engine.Tests.Templates.Probes;

namespace Brickfall.Engine.Tests.Scenes;

public class SceneManagerTests
{
    private const int Boot = 0;
    private const int Level = 1;

    private readonly List<string> _journal = HookJournal.Start();
    private readonly Stage _stage = new();
    private readonly SceneManager _scenes;

    public SceneManagerTests()
    {
        var library = FixtureContent.Library();
        _scenes = new SceneManager(_stage, library, BuildList.Load(library.resources));
    }

    [Fact]
    public void TheBuildListGivesEachSceneItsIndex()
    {
        Assert.Equal(["Scenes/Boot", "Scenes/Level"], _scenes.buildList.scenePaths);
        Assert.Equal(2, _scenes.sceneCountInBuildList);
    }

    [Fact]
    public void LoadingSynchronouslyPlacesTheRootsRunsTheirHooksAndMakesTheSceneActive()
    {
        var scene = _scenes.LoadScene(Level);

        Assert.Same(scene, _scenes.activeScene);
        Assert.Equal(("Level", 1, "Scenes/Level"), (scene.name, scene.buildIndex, scene.path));
        Assert.Equal(["Controller", "Canvas", "Card"], scene.rootObjects.Select(root => root.name));
        Assert.Equal(["Controller:created(peer Menu)", "Controller:active", "Canvas:created", "Canvas:active", "Menu:created", "Menu:active"], _journal);
    }

    [Fact]
    public void SceneObjectsAreFoundByRootNameAndByPath()
    {
        var scene = _scenes.LoadScene(Level);

        Assert.Same(scene.rootObjects[1], _scenes.Find("Canvas"));
        Assert.Same(scene.rootObjects[1].GetChild(0), _scenes.Find("Canvas/Menu"));
        Assert.Same(scene.rootObjects[1].GetChild(0), scene.Find("Canvas/Menu"));
        Assert.Same(scene.rootObjects[0].RequireBehaviour<Probe>().peer, _scenes.Find("Canvas/Menu"));
        Assert.Null(_scenes.Find("Canvas/Nope"));
        Assert.Same(scene, _scenes.GetSceneByName("Level"));
        Assert.Same(scene, _scenes.GetSceneByBuildIndex(Level));
    }

    [Fact]
    public void AnAsynchronousLoadAdvancesOverFramesAndCompletesOnALaterFrame()
    {
        var operation = _scenes.LoadSceneAsync(Level, LoadSceneMode.Additive);
        var completions = new List<int>();
        operation.completed += _ => completions.Add(_stage.scenes.Count);
        var progress = new List<float> { operation.progress };

        while (!operation.isDone && progress.Count < 20)
        {
            Assert.Empty(_stage.scenes);
            Assert.Empty(_journal);
            _scenes.Update();
            progress.Add(operation.progress);
        }

        // Reading the file and each of the three roots is a step, then activation on a frame of its own.
        Assert.Equal([0f, 0.225f, 0.45f, 0.675f, 0.9f, 1f], progress.Select(value => MathF.Round(value, 3)));
        Assert.Equal([1], completions);
        Assert.Same(operation.scene, _stage.GetSceneByBuildIndex(Level));
        Assert.Equal("Controller:created(peer Menu)", _journal[0]);
        Assert.Empty(_scenes.runningLoads);

        _scenes.Update();
        Assert.Equal([1], completions);
    }

    [Fact]
    public void ABuiltSceneWaitsUntilActivationIsAllowed()
    {
        var operation = _scenes.LoadSceneAsync(Boot);
        operation.allowSceneActivation = false;

        for (var frame = 0; frame < 10; frame++) _scenes.Update();
        Assert.Equal(0.9f, operation.progress);
        Assert.False(operation.isDone);
        Assert.Empty(_stage.scenes);

        operation.allowSceneActivation = true;
        _scenes.Update();
        Assert.True(operation.isDone);
        Assert.Equal(1f, operation.progress);
    }

    [Fact]
    public void AHandlerAddedAfterCompletionIsCalledAtOnce()
    {
        var operation = _scenes.LoadSceneAsync(Boot);
        while (!operation.isDone) _scenes.Update();
        SceneLoadOperation? told = null;

        operation.completed += done => told = done;

        Assert.Same(operation, told);
    }

    [Fact]
    public void AdditiveLoadingKeepsTheActiveSceneAndSingleLoadingReplacesEveryScene()
    {
        var boot = _scenes.LoadScene(Boot);
        var level = _scenes.LoadScene(Level, LoadSceneMode.Additive);
        Assert.Same(boot, _scenes.activeScene);
        Assert.Equal(2, _scenes.sceneCount);

        Assert.True(_scenes.SetActiveScene(level));
        Assert.Same(level, _scenes.activeScene);

        var again = _scenes.LoadScene(Boot);
        Assert.Same(again, Assert.Single(_stage.scenes));
        Assert.Same(again, _scenes.activeScene);
        Assert.False(level.isLoaded);
        Assert.False(_scenes.SetActiveScene(level));
    }

    [Fact]
    public void UnloadingDestroysTheScenesObjects()
    {
        var scene = _scenes.LoadScene(Boot);
        _journal.Clear();

        _scenes.UnloadScene(scene);

        Assert.Equal(["Boot:destroyed"], _journal);
        Assert.Equal(0, _scenes.sceneCount);
        Assert.Null(_scenes.activeScene);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    public void ABuildIndexOutsideTheListIsRefused(int buildIndex)
    {
        var now = Assert.Throws<ArgumentOutOfRangeException>(() => _scenes.LoadScene(buildIndex));
        var later = Assert.Throws<ArgumentOutOfRangeException>(() => _scenes.LoadSceneAsync(buildIndex));

        Assert.StartsWith($"No scene has build index {buildIndex}: it has 2 scene(s), build indices 0 to 1.", now.Message);
        Assert.Equal(now.Message, later.Message);
        Assert.Empty(_scenes.runningLoads);
    }

    [Fact]
    public void AFailedLoadIsReportedStopsAndIsNeverDone()
    {
        using var content = new TempContent()
            .Write("Scenes/_build.yaml", "- Scenes/Broken\n- Scenes/Missing\n")
            .Write("Scenes/Broken.yaml", "roots:\n  - name: A\n  - name: B\n    components: [Nope]\n");
        var library = content.Library();
        var reported = new List<string>();
        var scenes = new SceneManager(_stage, library, BuildList.Load(library.resources), reported.Add);

        var broken = scenes.LoadSceneAsync(0);
        var missing = scenes.LoadSceneAsync(1);
        for (var frame = 0; frame < 5; frame++) scenes.Update();

        Assert.False(broken.isDone || missing.isDone, "a failed load must not report done");
        Assert.Contains("Scenes/Broken.yaml:4:18: unknown component type 'Nope'", reported[0]);
        Assert.Contains("Scenes/Missing: the scene file named in the build list (Scenes/_build.yaml) is missing", reported[1]);
        Assert.IsType<ContentException>(broken.error);
        Assert.Empty(scenes.runningLoads);
        Assert.Empty(_stage.scenes);
    }

    [Fact]
    public void WithoutAnErrorSinkAFailedLoadIsThrownFromTheUpdate()
    {
        using var content = new TempContent().Write("Scenes/_build.yaml", "- Scenes/Missing\n");
        var library = content.Library();
        var scenes = new SceneManager(_stage, library, BuildList.Load(library.resources));
        var operation = scenes.LoadSceneAsync(0);

        var exception = Assert.Throws<InvalidOperationException>(scenes.Update);

        Assert.Contains("Loading the scene Scenes/Missing (build index 0) failed", exception.Message);
        Assert.Same(exception.InnerException, operation.error);
        scenes.Update();
    }

    [Fact]
    public void ABuildListThatIsNotAListOfPathsIsReportedWithItsLine()
    {
        using var content = new TempContent().Write("Scenes/_build.yaml", "- Scenes/App\n- { path: Scenes/Game }\n");

        var exception = Assert.Throws<ContentException>(() => BuildList.Load(content.Mount()));

        Assert.Equal(("Scenes/_build.yaml", 2), (exception.first.file, exception.first.line));
    }
}
