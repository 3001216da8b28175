using Brickfall.Engine.Resources;
using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Templates;
using Brickfall.Engine.Templates.Building;

namespace Brickfall.Engine.Scenes;

/// <summary>
/// Loads the scenes of the build list onto the stage by build index, at once or over frames, keeps the active
/// scene and unloads scenes. The host calls <see cref="Update"/> once per frame to move asynchronous loads on.
/// </summary>
public sealed class SceneManager
{
    private readonly TemplateLibrary _library;
    private readonly Action<string>? _reportError;
    private readonly List<SceneLoadOperation> _running = [];

    /// <summary>
    /// A manager over the stage's scenes. <paramref name="reportError"/> is told why an asynchronous load failed;
    /// without it, the failure is thrown from <see cref="Update"/>. Either way the failed load stops and is never done.
    /// </summary>
    public SceneManager(Stage stage, TemplateLibrary library, BuildList buildList, Action<string>? reportError = null)
    {
        this.Stage = stage;
        _library = library;
        this.BuildList = buildList;
        _reportError = reportError;
    }

    public Stage Stage { get; }

    public BuildList BuildList { get; }

    public int SceneCountInBuildList => BuildList.Count;

    /// <summary>The scene that new objects go to when no scene is named.</summary>
    public Scene? ActiveScene => Stage.ActiveScene;

    public int SceneCount => Stage.Scenes.Count;

    /// <summary>The loads requested and not yet done or failed, in request order.</summary>
    public IReadOnlyList<SceneLoadOperation> RunningLoads => _running;

    public Scene GetSceneAt(int index) => Stage.Scenes[index];

    /// <summary>The first loaded scene of this build index, or null.</summary>
    public Scene? GetSceneByBuildIndex(int buildIndex) => Stage.GetSceneByBuildIndex(buildIndex);

    /// <summary>The first loaded scene of this name, or null.</summary>
    public Scene? GetSceneByName(string name)
    {
        foreach (var scene in Stage.Scenes)
        {
            if (scene.Name == name) return scene;
        }
        return null;
    }

    /// <summary>Makes a loaded scene the active one; false (and no change) for a scene that is not loaded.</summary>
    public bool SetActiveScene(Scene scene)
    {
        if (!scene.IsLoaded || !Contains(scene)) return false;
        Stage.ActiveScene = scene;
        return true;
    }

    /// <summary>Finds an object by its path from a root ("Canvas/Menu/Play"), in any loaded scene.</summary>
    public SceneObject? Find(string path) => Stage.Find(path);

    /// <summary>Loads a scene completely in this call (the first scene at start-up) and runs its hooks.</summary>
    /// <exception cref="ArgumentOutOfRangeException">No scene has this build index.</exception>
    /// <exception cref="ContentException">The scene file is missing or malformed.</exception>
    public Scene LoadScene(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single)
    {
        var path = BuildList.GetScenePath(buildIndex);
        var build = new SceneBuild(ReadScene(path));
        try
        {
            return Activate(build, buildIndex, mode);
        }
        catch (ContentException)
        {
            build.Discard();
            throw;
        }
    }

    /// <summary>
    /// Loads a scene that is not in the build list (a development scene) completely in this call; it gets
    /// build index -1.
    /// </summary>
    /// <exception cref="ContentException">The scene file is missing or malformed.</exception>
    public Scene LoadSceneAtPath(string path, LoadSceneMode mode = LoadSceneMode.Single)
    {
        var build = new SceneBuild(ReadScene(path));
        try
        {
            return Activate(build, -1, mode);
        }
        catch (ContentException)
        {
            build.Discard();
            throw;
        }
    }

    /// <summary>Starts loading a scene over the coming frames; see <see cref="SceneLoadOperation"/>.</summary>
    /// <exception cref="ArgumentOutOfRangeException">No scene has this build index.</exception>
    public SceneLoadOperation LoadSceneAsync(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single)
    {
        var operation = new SceneLoadOperation(buildIndex, BuildList.GetScenePath(buildIndex), mode);
        _running.Add(operation);
        return operation;
    }

    /// <summary>Unloads a scene at once, destroying its objects; if it was active, the first remaining scene becomes active.</summary>
    public void UnloadScene(Scene scene) => Stage.RemoveScene(scene);

    /// <summary>Moves every running load one step on; once per frame.</summary>
    public void Update()
    {
        for (var i = 0; i < _running.Count; i++)
        {
            var operation = _running[i];
            bool finished;
            try
            {
                finished = Step(operation);
            }
            catch (Exception exception)
            {
                operation.Fail(exception);
                _running.RemoveAt(i);
                var message = $"Loading the scene {operation.ScenePath} (build index {operation.BuildIndex}) failed: {exception.Message}";
                if (_reportError is null) throw new InvalidOperationException(message, exception);
                _reportError(message);
                i--;
                continue;
            }
            if (finished)
            {
                _running.RemoveAt(i);
                i--;
            }
        }
    }

    /// <summary>One frame of a load; true once the scene is activated.</summary>
    private bool Step(SceneLoadOperation operation)
    {
        if (operation.build is null)
        {
            operation.template = ReadScene(operation.ScenePath);
            operation.build = new SceneBuild(operation.template);
            operation.Progress = LoadingProgress(operation.build);
            return false;
        }
        var build = operation.build;
        if (!build.IsBuilt)
        {
            build.BuildNextRoot();
            operation.Progress = LoadingProgress(build);
            return false;
        }
        if (!operation.AllowSceneActivation) return false;
        operation.Complete(Activate(build, operation.BuildIndex, operation.Mode));
        return true;
    }

    /// <summary>Reading the file is one step and each root one more; together they fill 0 to 0.9.</summary>
    private static float LoadingProgress(SceneBuild build) =>
        SceneLoadOperation.LoadedProgress * (1 + build.BuiltRoots) / (1 + build.Template.RootCount);

    private Scene Activate(SceneBuild build, int buildIndex, LoadSceneMode mode)
    {
        var scene = new Scene(build.Template.Name, buildIndex) { Path = build.Template.Path };
        build.Place(scene);
        if (mode == LoadSceneMode.Single)
        {
            for (var i = Stage.Scenes.Count - 1; i >= 0; i--) Stage.RemoveScene(Stage.Scenes[i]);
        }
        Stage.AddScene(scene);
        if (mode == LoadSceneMode.Single) Stage.ActiveScene = scene;
        build.Awaken();
        return scene;
    }

    private SceneTemplate ReadScene(string path) =>
        _library.LoadScene(path) ?? throw new ContentException(path, 0, 0, $"the scene file named in the build list ({BuildList.File}) is missing.");

    private bool Contains(Scene scene)
    {
        foreach (var loaded in Stage.Scenes)
        {
            if (loaded == scene) return true;
        }
        return false;
    }
}
