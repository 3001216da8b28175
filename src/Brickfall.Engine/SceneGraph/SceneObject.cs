using Brickfall.Engine.Scenes;

namespace Brickfall.Engine.SceneGraph;

/// <summary>
/// An object of a scene: a name, an active flag, ordered children, a transform and its behaviours.
/// </summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> _children = [];
    private readonly List<Behaviour> _behaviours = [];
    private bool _activeSelf = true;
    private bool _hooksAllowed = true;

    public SceneObject(string name)
    {
        this.name = name;
        transform = new Transform(this);
    }

    public string name { get; set; }

    public Transform transform { get; }

    public SceneObject? parent { get; private set; }

    /// <summary>The scene whose hierarchy this object is in, if any.</summary>
    public Scene? scene { get; internal set; }

    public bool activeSelf => _activeSelf;

    public bool activeInHierarchy { get; private set; }

    public bool isDestroyed { get; private set; }

    public int childCount => _children.Count;

    public IReadOnlyList<SceneObject> children => _children;

    public IReadOnlyList<Behaviour> behaviours => _behaviours;

    /// <summary>A layer number for physics and rendering filters.</summary>
    public int layer { get; set; }

    public SceneObject GetChild(int index) => _children[index];

    public T AddBehaviour<T>() where T : Behaviour, new() => AddBehaviour(new T());

    public T AddBehaviour<T>(T behaviour) where T : Behaviour
    {
        ThrowIfDestroyed();
        if (behaviour.sceneObject is not null) throw new InvalidOperationException($"{behaviour.GetType().Name} is already on {behaviour.sceneObject.name}.");
        behaviour.Attach(this);
        _behaviours.Add(behaviour);
        if (_hooksAllowed && activeInHierarchy)
        {
            behaviour.RunCreated();
            behaviour.SetActiveAndEnabled(behaviour.enabled);
        }
        return behaviour;
    }

    public T? GetBehaviour<T>() where T : class
    {
        foreach (var behaviour in _behaviours)
        {
            if (behaviour is T match) return match;
        }
        return null;
    }

    public T RequireBehaviour<T>() where T : class =>
        GetBehaviour<T>() ?? throw new InvalidOperationException($"{name} has no {typeof(T).Name}.");

    public List<T> GetBehaviours<T>(List<T> results) where T : class
    {
        foreach (var behaviour in _behaviours)
        {
            if (behaviour is T match) results.Add(match);
        }
        return results;
    }

    /// <summary>The first match on this object or the nearest parent.</summary>
    public T? GetBehaviourInParent<T>() where T : class
    {
        for (var current = this; current is not null; current = current.parent)
        {
            if (current.GetBehaviour<T>() is { } found) return found;
        }
        return null;
    }

    /// <summary>The first match on this object or below it, depth first in sibling order.</summary>
    public T? GetBehaviourInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy && parent is not null) return null;
        if (GetBehaviour<T>() is { } own) return own;
        foreach (var child in _children)
        {
            if (!includeInactive && !child.activeSelf) continue;
            if (child.GetBehaviourInChildren<T>(includeInactive) is { } found) return found;
        }
        return null;
    }

    public List<T> GetBehavioursInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeSelf) return results;
        GetBehaviours(results);
        foreach (var child in _children) child.GetBehavioursInChildren(results, includeInactive);
        return results;
    }

    /// <summary>Finds a descendant by a path of names separated by '/'.</summary>
    public SceneObject? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            SceneObject? next = null;
            foreach (var child in current._children)
            {
                if (child.name == part) { next = child; break; }
            }
            if (next is null) return null;
            current = next;
        }
        return current;
    }

    /// <summary>Finds the first descendant with this name, depth first.</summary>
    public SceneObject? FindDescendant(string childName)
    {
        foreach (var child in _children)
        {
            if (child.name == childName) return child;
            if (child.FindDescendant(childName) is { } found) return found;
        }
        return null;
    }

    public void SetActive(bool value)
    {
        ThrowIfDestroyed();
        if (_activeSelf == value) return;
        _activeSelf = value;
        RefreshActive();
    }

    /// <summary>Moves the object under a new parent (or to the root of its scene with null).</summary>
    public void SetParent(SceneObject? newParent, bool worldPositionStays = true)
    {
        ThrowIfDestroyed();
        if (newParent == parent) return;
        for (var p = newParent; p is not null; p = p.parent)
        {
            if (p == this) throw new InvalidOperationException($"{name} cannot become a child of its own descendant {newParent!.name}.");
        }
        var worldPosition = transform.position;
        var worldRotation = transform.rotation;
        var worldScale = transform.lossyScale;
        var ownScene = scene;

        Detach();
        if (newParent is not null)
        {
            parent = newParent;
            newParent._children.Add(this);
            SetScene(newParent.scene);
        }
        else
        {
            ownScene?.AddRoot(this);
        }

        if (worldPositionStays)
        {
            transform.position = worldPosition;
            transform.rotation = worldRotation;
            var parentScale = parent?.transform.lossyScale ?? System.Numerics.Vector3.One;
            transform.localScale = worldScale / parentScale;
        }
        RefreshActive();
    }

    public int GetSiblingIndex() => parent is not null ? parent._children.IndexOf(this) : scene?.RootIndexOf(this) ?? 0;

    public void SetSiblingIndex(int index)
    {
        var siblings = parent?._children;
        if (siblings is null) { scene?.SetRootIndex(this, index); return; }
        siblings.Remove(this);
        siblings.Insert(Math.Clamp(index, 0, siblings.Count), this);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Destroys this object, its children and all their behaviours, at once.</summary>
    public void Destroy()
    {
        if (isDestroyed) return;
        DestroyRecursive();
        Detach();
    }

    /// <summary>
    /// Builds a subtree without running hooks; <see cref="Awaken"/> runs them once the fields are set.
    /// </summary>
    internal void SuspendHooks()
    {
        _hooksAllowed = false;
        foreach (var child in _children) child.SuspendHooks();
    }

    /// <summary>Runs the creation and activation hooks held back while the tree was being built.</summary>
    public void Awaken()
    {
        ResumeHooks();
        RefreshActive(force: true);
    }

    internal void AddChildQuietly(SceneObject child)
    {
        child.parent = this;
        child._hooksAllowed = _hooksAllowed;
        _children.Add(child);
        child.scene = scene;
    }

    internal void SetScene(Scene? newScene)
    {
        scene = newScene;
        foreach (var child in _children) child.SetScene(newScene);
    }

    internal void RefreshBehaviour(Behaviour behaviour)
    {
        if (!_hooksAllowed || !activeInHierarchy) return;
        behaviour.RunCreated();
        behaviour.SetActiveAndEnabled(behaviour.enabled && !behaviour.isDestroyed);
    }

    internal void RefreshActive(bool force = false)
    {
        var shouldBeActive = _activeSelf && (parent is null ? scene is not null : parent.activeInHierarchy);
        if (!_hooksAllowed) { activeInHierarchy = shouldBeActive; return; }
        if (shouldBeActive == activeInHierarchy && !force) return;
        activeInHierarchy = shouldBeActive;
        if (shouldBeActive)
        {
            // Behaviours are created and activated object by object, parents before children.
            for (var i = 0; i < _behaviours.Count; i++)
            {
                var behaviour = _behaviours[i];
                behaviour.RunCreated();
                if (!activeInHierarchy) return;
                behaviour.SetActiveAndEnabled(behaviour.enabled && !behaviour.isDestroyed);
            }
        }
        else
        {
            for (var i = 0; i < _behaviours.Count; i++) _behaviours[i].SetActiveAndEnabled(false);
        }
        for (var i = 0; i < _children.Count; i++) _children[i].RefreshActive(force);
    }

    private void ResumeHooks()
    {
        _hooksAllowed = true;
        foreach (var child in _children) child.ResumeHooks();
    }

    private void DestroyRecursive()
    {
        for (var i = _children.Count - 1; i >= 0; i--) _children[i].DestroyRecursive();
        for (var i = 0; i < _behaviours.Count; i++) _behaviours[i].SetActiveAndEnabled(false);
        for (var i = 0; i < _behaviours.Count; i++) _behaviours[i].RunDestroyed();
        activeInHierarchy = false;
        isDestroyed = true;
    }

    private void Detach()
    {
        if (parent is not null)
        {
            parent._children.Remove(this);
            parent = null;
        }
        else
        {
            scene?.RemoveRoot(this);
        }
        if (!isDestroyed) SetScene(null);
    }

    private void ThrowIfDestroyed()
    {
        if (isDestroyed) throw new InvalidOperationException($"{name} was destroyed.");
    }

    public override string ToString() => name;
}
