namespace Brickfall.Engine.SceneGraph;

/// <summary>
/// A piece of behaviour attached to a scene object, told when it is created, becomes active, starts,
/// runs every frame, becomes inactive and is destroyed.
/// </summary>
public abstract class Behaviour
{
    private bool _enabled = true;
    private Hosting.EngineRuntime? _runtime;

    /// <summary>The object this behaviour sits on; set once when it is added.</summary>
    public SceneObject SceneObject { get; private set; } = null!;

    public Transform Transform => SceneObject.Transform;

    public string Name => SceneObject.Name;

    /// <summary>The engine this behaviour's scene runs in: its platform, content, tweens and physics.</summary>
    /// <remarks>
    /// Found through the object's scene and the stage that scene is loaded on, and kept once found. Creation
    /// hooks run only once the object is in a scene, so they can rely on it; a behaviour on an object outside
    /// every scene of a running engine has none.
    /// </remarks>
    /// <exception cref="InvalidOperationException">The object is in no scene loaded on a running engine's stage.</exception>
    public Hosting.EngineRuntime Runtime => FindRuntime() ?? throw new InvalidOperationException(
        $"{GetType().Name} on {SceneObject?.Name ?? "no object"} has no engine: its object is in no scene loaded on a running engine's stage.");

    /// <summary>Whether <see cref="Runtime"/> can be reached (the object is in a scene loaded on a running engine).</summary>
    public bool HasRuntime => FindRuntime() is not null;

    internal bool created { get; private set; }

    internal bool started { get; set; }

    internal bool activeAndEnabledState { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>A disabled behaviour gets no frame hooks; its object stays as it is.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            SceneObject?.RefreshBehaviour(this);
        }
    }

    public bool IsActiveAndEnabled => activeAndEnabledState;

    internal void Attach(SceneObject owner) => SceneObject = owner;

    internal void RunCreated()
    {
        if (created) return;
        created = true;
        OnCreated();
    }

    internal void SetActiveAndEnabled(bool value)
    {
        if (activeAndEnabledState == value) return;
        activeAndEnabledState = value;
        if (value) OnBecameActive();
        else OnBecameInactive();
    }

    internal void RunDestroyed()
    {
        if (IsDestroyed) return;
        IsDestroyed = true;
        if (created) OnDestroyed();
    }

    /// <summary>Called once, the first time the object is active with this behaviour on it.</summary>
    protected virtual void OnCreated() { }

    /// <summary>Called whenever the behaviour becomes active and enabled.</summary>
    protected virtual void OnBecameActive() { }

    /// <summary>Called once, on the first frame the behaviour is active, before its first update.</summary>
    protected internal virtual void OnStart() { }

    /// <summary>Called every frame while active and enabled.</summary>
    protected internal virtual void OnUpdate() { }

    /// <summary>Called whenever the behaviour stops being active and enabled, and before it is destroyed.</summary>
    protected virtual void OnBecameInactive() { }

    /// <summary>Called once when the behaviour or its object is destroyed, if it was ever created.</summary>
    protected virtual void OnDestroyed() { }

    public T? GetBehaviour<T>() where T : class => SceneObject.GetBehaviour<T>();

    private Hosting.EngineRuntime? FindRuntime() => _runtime ??= SceneObject?.Scene?.Stage?.Runtime;
}
