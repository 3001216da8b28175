using Brickfall.Engine.Scenes;

namespace Brickfall.Engine.SceneGraph;

/// <summary>
/// The running world: the loaded scenes in load order, and the per-frame hooks of their behaviours
/// in scene order (depth first, siblings in order, behaviours in the order they were added).
/// </summary>
public sealed class Stage
{
    private readonly List<Scene> _scenes = [];

    /// <summary>A stage of no engine (a test's or a tool's): its behaviours reach no runtime.</summary>
    public Stage()
    {
    }

    internal Stage(Hosting.EngineRuntime runtime) => Runtime = runtime;

    /// <summary>The engine this stage belongs to; null for a stage made on its own.</summary>
    public Hosting.EngineRuntime? Runtime { get; }

    public IReadOnlyList<Scene> Scenes => _scenes;

    /// <summary>How much larger than authored the labels of this stage draw their text (1 as authored); set through its interface.</summary>
    internal float TextScale { get; set; } = 1f;

    /// <summary>The scene new objects go to when no scene is named; the first loaded unless set.</summary>
    public Scene? ActiveScene { get; set; }

    public void AddScene(Scene scene)
    {
        if (_scenes.Contains(scene)) return;
        _scenes.Add(scene);
        scene.Stage = this;
        scene.IsLoaded = true;
        ActiveScene ??= scene;
    }

    public void RemoveScene(Scene scene)
    {
        if (!_scenes.Remove(scene)) return;
        scene.DestroyAll();
        scene.Stage = null;
        if (ActiveScene == scene) ActiveScene = _scenes.Count > 0 ? _scenes[0] : null;
    }

    public Scene? GetSceneByBuildIndex(int buildIndex)
    {
        foreach (var scene in _scenes)
        {
            if (scene.BuildIndex == buildIndex) return scene;
        }
        return null;
    }

    /// <summary>Finds an object by its path from a root, in any loaded scene.</summary>
    public SceneObject? Find(string path)
    {
        foreach (var scene in _scenes)
        {
            if (scene.Find(path) is { } found) return found;
        }
        return null;
    }

    /// <summary>Runs the start hook (first frame only) and the update hook of every active behaviour.</summary>
    public void Update()
    {
        for (var s = 0; s < _scenes.Count; s++)
        {
            var roots = _scenes[s].RootObjects;
            for (var r = 0; r < roots.Count; r++) UpdateTree(roots[r]);
        }
    }

    /// <summary>Destroys every scene and its objects.</summary>
    public void Clear()
    {
        for (var i = _scenes.Count - 1; i >= 0; i--) _scenes[i].DestroyAll();
        foreach (var scene in _scenes) scene.Stage = null;
        _scenes.Clear();
        ActiveScene = null;
    }

    private static void UpdateTree(SceneObject sceneObject)
    {
        if (!sceneObject.ActiveInHierarchy) return;
        var behaviours = sceneObject.Behaviours;
        for (var i = 0; i < behaviours.Count; i++)
        {
            var behaviour = behaviours[i];
            if (!behaviour.IsActiveAndEnabled) continue;
            if (!behaviour.started)
            {
                behaviour.started = true;
                behaviour.OnStart();
                if (!behaviour.IsActiveAndEnabled) continue;
            }
            behaviour.OnUpdate();
            if (sceneObject.IsDestroyed) return;
        }
        var children = sceneObject.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            UpdateTree(child);
            // A child that destroyed itself shifted the list; stay on the same index.
            if (i < children.Count && children[i] != child) i--;
        }
    }
}
