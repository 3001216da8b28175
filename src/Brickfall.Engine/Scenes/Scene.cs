using Brickfall.Engine.SceneGraph;

namespace Brickfall.Engine.Scenes;

/// <summary>A loaded scene: its name, build index and ordered root objects.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = [];

    public Scene(string name, int buildIndex)
    {
        this.Name = name;
        this.BuildIndex = buildIndex;
    }

    public string Name { get; }

    public int BuildIndex { get; }

    /// <summary>The resource path of the scene file it was built from; empty for a scene made in code.</summary>
    public string Path { get; internal set; } = "";

    public bool IsLoaded { get; internal set; }

    /// <summary>The stage the scene is loaded on; null before it is added and after it is removed.</summary>
    public Stage? Stage { get; internal set; }

    public IReadOnlyList<SceneObject> RootObjects => _roots;

    /// <summary>Puts an object (and its subtree) at the end of this scene's roots.</summary>
    public void AddRoot(SceneObject sceneObject)
    {
        if (sceneObject.Parent is not null) sceneObject.SetParent(null);
        sceneObject.Scene?.RemoveRoot(sceneObject);
        _roots.Add(sceneObject);
        sceneObject.SetScene(this);
        sceneObject.RefreshActive();
    }

    /// <summary>Finds a root object by name, or an object below one by a path such as "Canvas/Menu/Play".</summary>
    public SceneObject? Find(string path)
    {
        var slash = path.IndexOf('/');
        var rootName = slash < 0 ? path : path[..slash];
        foreach (var root in _roots)
        {
            if (root.Name != rootName) continue;
            if (slash < 0) return root;
            if (root.Find(path[(slash + 1)..]) is { } found) return found;
        }
        return null;
    }

    internal void RemoveRoot(SceneObject sceneObject) => _roots.Remove(sceneObject);

    internal int RootIndexOf(SceneObject sceneObject) => _roots.IndexOf(sceneObject);

    internal void SetRootIndex(SceneObject sceneObject, int index)
    {
        if (!_roots.Remove(sceneObject)) return;
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), sceneObject);
    }

    /// <summary>Destroys every root object; the scene is then unloaded.</summary>
    internal void DestroyAll()
    {
        for (var i = _roots.Count - 1; i >= 0; i--) _roots[i].Destroy();
        _roots.Clear();
        IsLoaded = false;
    }

    public override string ToString() => $"{Name} ({BuildIndex})";
}
