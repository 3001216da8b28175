/*
 * Keeps the scene tree and decides when the behaviours on it get their creation, activation and
 * destruction hooks. Changes to the active flag or the parent end in RefreshActive, which works
 * out the effective state from the parent or scene and passes it down the tree. While a tree is
 * being built, SuspendHooks holds the hooks back until Awaken runs them. Destroy tears down the
 * subtree first and then unlinks its top object.
 */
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
    /// <summary>
    /// While false, activity is still recorded but no behaviour hook runs from here; ResumeHooks
    /// sets it back for the whole subtree.
    /// </summary>
    private bool _hooksAllowed = true;

    public SceneObject(string name)
    {
        this.Name = name;
        Transform = new Transform(this);
    }

    public string Name { get; set; }

    public Transform Transform { get; }

    public SceneObject? Parent { get; private set; }

    /// <summary>The scene whose hierarchy this object is in, if any.</summary>
    public Scene? Scene { get; internal set; }

    public bool ActiveSelf => _activeSelf;

    /// <summary>
    /// A stored result, not computed on reading: RefreshActive must run after a change of flag,
    /// parent or scene for it to be right.
    /// </summary>
    public bool ActiveInHierarchy { get; private set; }

    public bool IsDestroyed { get; private set; }

    public int ChildCount => _children.Count;

    public IReadOnlyList<SceneObject> Children => _children;

    public IReadOnlyList<Behaviour> Behaviours => _behaviours;

    /// <summary>A layer number for physics and rendering filters.</summary>
    public int Layer { get; set; }

    public SceneObject GetChild(int index) => _children[index];

    public T AddBehaviour<T>() where T : Behaviour, new() => AddBehaviour(new T());

    public T AddBehaviour<T>(T behaviour) where T : Behaviour
    {
        ThrowIfDestroyed();
        // A behaviour belongs to one object for life, as its owner is never cleared.
        if (behaviour.SceneObject is not null) throw new InvalidOperationException($"{behaviour.GetType().Name} is already on {behaviour.SceneObject.Name}.");
        behaviour.Attach(this);
        _behaviours.Add(behaviour);
        // On an inactive or suspended object the hooks wait for RefreshActive, which creates and
        // activates whatever is in the list by then.
        if (_hooksAllowed && ActiveInHierarchy)
        {
            behaviour.RunCreated();
            behaviour.SetActiveAndEnabled(behaviour.Enabled);
        }
        return behaviour;
    }

    /// <summary>
    /// Returns the first match in the order of adding. T may be an interface or a base class, as
    /// the test is on the run-time type.
    /// </summary>
    public T? GetBehaviour<T>() where T : class
    {
        foreach (var behaviour in _behaviours)
        {
            if (behaviour is T match) return match;
        }
        return null;
    }

    public T RequireBehaviour<T>() where T : class =>
        GetBehaviour<T>() ?? throw new InvalidOperationException($"{Name} has no {typeof(T).Name}.");

    /// <summary>
    /// Appends to the caller's list without clearing it, which lets GetBehavioursInChildren gather
    /// a whole tree into one list.
    /// </summary>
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
        for (var current = this; current is not null; current = current.Parent)
        {
            if (current.GetBehaviour<T>() is { } found) return found;
        }
        return null;
    }

    /// <summary>The first match on this object or below it, depth first in sibling order.</summary>
    public T? GetBehaviourInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && Parent is not null) return null;
        if (GetBehaviour<T>() is { } own) return own;
        foreach (var child in _children)
        {
            if (!includeInactive && !child.ActiveSelf) continue;
            if (child.GetBehaviourInChildren<T>(includeInactive) is { } found) return found;
        }
        return null;
    }

    public List<T> GetBehavioursInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        // Looks at each object's own flag, not at ActiveInHierarchy, so an inactive parent above
        // the starting object does not stop the search.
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
            // Only the first child with the name is followed. If two children are called "a" and
            // only the second has a "b", "a/b" gives null.
            foreach (var child in current._children)
            {
                if (child.Name == part) { next = child; break; }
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
            if (child.Name == childName) return child;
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
        if (newParent == Parent) return;
        // Walks up from the new parent, itself included. With A over B over C, moving A under C
        // visits C, B and A and throws; a loop in the tree would make the recursive walks endless.
        for (var p = newParent; p is not null; p = p.Parent)
        {
            if (p == this) throw new InvalidOperationException($"{Name} cannot become a child of its own descendant {newParent!.Name}.");
        }
        // World values and the scene are read before Detach, which clears both the parent they are
        // computed through and the scene.
        var worldPosition = Transform.Position;
        var worldRotation = Transform.Rotation;
        var worldScale = Transform.LossyScale;
        var ownScene = Scene;

        Detach();
        if (newParent is not null)
        {
            Parent = newParent;
            newParent._children.Add(this);
            SetScene(newParent.Scene);
        }
        else
        {
            // An object that was in no scene simply stays without a parent.
            ownScene?.AddRoot(this);
        }

        if (worldPositionStays)
        {
            Transform.Position = worldPosition;
            Transform.Rotation = worldRotation;
            // Scale is divided axis by axis: a world scale of 2 under a parent scale of 4 gives a
            // local scale of 0.5.
            var parentScale = Parent?.Transform.LossyScale ?? System.Numerics.Vector3.One;
            Transform.LocalScale = worldScale / parentScale;
        }
        // Comes last so that hooks see the final parent and transform. ActiveInHierarchy was left
        // alone during the move, so going from one active parent to another runs no hooks.
        RefreshActive();
    }

    public int GetSiblingIndex() => Parent is not null ? Parent._children.IndexOf(this) : Scene?.RootIndexOf(this) ?? 0;

    public void SetSiblingIndex(int index)
    {
        var siblings = Parent?._children;
        if (siblings is null) { Scene?.SetRootIndex(this, index); return; }
        siblings.Remove(this);
        // The clamp uses the count after removal, so int.MaxValue means the end. In A, B, C,
        // moving A to 1 gives B, A, C.
        siblings.Insert(Math.Clamp(index, 0, siblings.Count), this);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Destroys this object, its children and all their behaviours, at once.</summary>
    public void Destroy()
    {
        if (IsDestroyed) return;
        // Runs before Detach so that the hooks still find the object under its parent and in its
        // scene.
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
        // Forced because activity may already have been recorded while hooks were held back, and
        // an unchanged flag would otherwise end the refresh. Hooks that have already run are not
        // repeated, as each behaviour guards its own.
        RefreshActive(force: true);
    }

    /// <summary>
    /// Links a child without refreshing activity or removing it from an earlier parent. Only the
    /// child itself takes over the scene and hook setting, not objects already below it.
    /// </summary>
    internal void AddChildQuietly(SceneObject child)
    {
        child.Parent = this;
        child._hooksAllowed = _hooksAllowed;
        _children.Add(child);
        child.Scene = Scene;
    }

    internal void SetScene(Scene? newScene)
    {
        Scene = newScene;
        // Every object stores its own scene, so the whole subtree must be told. Activity is not
        // refreshed here.
        foreach (var child in _children) child.SetScene(newScene);
    }

    /// <summary>
    /// Called when a behaviour's Enabled changes. On an inactive or suspended object nothing needs
    /// doing, as RefreshActive reads Enabled later. A disabled behaviour is still created, just not
    /// activated.
    /// </summary>
    internal void RefreshBehaviour(Behaviour behaviour)
    {
        if (!_hooksAllowed || !ActiveInHierarchy) return;
        behaviour.RunCreated();
        behaviour.SetActiveAndEnabled(behaviour.Enabled && !behaviour.IsDestroyed);
    }

    internal void RefreshActive(bool force = false)
    {
        // A root is active only within a scene, a child only under an active parent. The parent's
        // state must therefore be stored before its children are refreshed.
        var shouldBeActive = _activeSelf && (Parent is null ? Scene is not null : Parent.ActiveInHierarchy);
        if (!_hooksAllowed) { ActiveInHierarchy = shouldBeActive; return; }
        if (shouldBeActive == ActiveInHierarchy && !force) return;
        ActiveInHierarchy = shouldBeActive;
        if (shouldBeActive)
        {
            // Behaviours are created and activated object by object, parents before children.
            for (var i = 0; i < _behaviours.Count; i++)
            {
                var behaviour = _behaviours[i];
                behaviour.RunCreated();
                // A creation hook may have deactivated this object. That nested refresh has
                // already dealt with the behaviours and children, so going on would activate
                // behaviours on an inactive object.
                if (!ActiveInHierarchy) return;
                behaviour.SetActiveAndEnabled(behaviour.Enabled && !behaviour.IsDestroyed);
            }
        }
        else
        {
            for (var i = 0; i < _behaviours.Count; i++) _behaviours[i].SetActiveAndEnabled(false);
        }
        // Indexing rather than foreach lets hooks add children or behaviours during the walk
        // without an enumerator failing.
        for (var i = 0; i < _children.Count; i++) _children[i].RefreshActive(force);
    }

    private void ResumeHooks()
    {
        _hooksAllowed = true;
        foreach (var child in _children) child.ResumeHooks();
    }

    private void DestroyRecursive()
    {
        // Children are finished before their parent's own hooks run. They stay in the list and
        // keep their Parent, since only the top object is detached.
        for (var i = _children.Count - 1; i >= 0; i--) _children[i].DestroyRecursive();
        // All behaviours here become inactive before the first is destroyed, so no destruction
        // hook meets an active neighbour on the same object.
        for (var i = 0; i < _behaviours.Count; i++) _behaviours[i].SetActiveAndEnabled(false);
        for (var i = 0; i < _behaviours.Count; i++) _behaviours[i].RunDestroyed();
        ActiveInHierarchy = false;
        IsDestroyed = true;
    }

    private void Detach()
    {
        if (Parent is not null)
        {
            Parent._children.Remove(this);
            Parent = null;
        }
        else
        {
            Scene?.RemoveRoot(this);
        }
        // A destroyed object skips this step, which is meant for one that is moving and gets its
        // next scene from the caller.
        if (!IsDestroyed) SetScene(null);
    }

    private void ThrowIfDestroyed()
    {
        if (IsDestroyed) throw new InvalidOperationException($"{Name} was destroyed.");
    }

    public override string ToString() => Name;
}
