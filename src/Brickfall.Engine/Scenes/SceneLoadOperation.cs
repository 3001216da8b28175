using Brickfall.Engine.Templates;
using Brickfall.Engine.Templates.Building;

namespace Brickfall.Engine.Scenes;

/// <summary>
/// A running asynchronous scene load: progress from 0 to 1 and completion over frames. The scene manager's
/// update moves it one step per frame: the scene file is read, then one root object is built per frame
/// (progress rises to 0.9), then, on a later frame and once <see cref="AllowSceneActivation"/> is true, the
/// scene joins the stage, its hooks run, progress becomes 1 and <see cref="Completed"/> is raised.
/// </summary>
public sealed class SceneLoadOperation
{
    internal const float LoadedProgress = 0.9f;

    private Action<SceneLoadOperation>? _completed;

    internal SceneLoadOperation(int buildIndex, string scenePath, LoadSceneMode mode)
    {
        this.BuildIndex = buildIndex;
        this.ScenePath = scenePath;
        this.Mode = mode;
    }

    public int BuildIndex { get; }

    public string ScenePath { get; }

    public LoadSceneMode Mode { get; }

    /// <summary>0 when requested, up to 0.9 while the scene is built, 1 once it is activated.</summary>
    public float Progress { get; internal set; }

    /// <summary>True from the frame the scene was activated; it then stays true.</summary>
    public bool IsDone { get; private set; }

    /// <summary>While false, a built scene waits (at progress 0.9) before joining the stage.</summary>
    public bool AllowSceneActivation { get; set; } = true;

    /// <summary>The loaded scene, once done.</summary>
    public Scene? Scene { get; private set; }

    /// <summary>Why the load stopped, if it failed; a failed load is never done.</summary>
    public Exception? Error { get; private set; }

    /// <summary>Raised once, in the frame the scene is activated; a handler added after that is called at once.</summary>
    public event Action<SceneLoadOperation> Completed
    {
        add
        {
            if (IsDone) value(this);
            else _completed += value;
        }
        remove => _completed -= value;
    }

    internal SceneTemplate? template { get; set; }

    internal SceneBuild? build { get; set; }

    internal void Complete(Scene loaded)
    {
        Scene = loaded;
        Progress = 1f;
        IsDone = true;
        var handlers = _completed;
        _completed = null;
        handlers?.Invoke(this);
    }

    internal void Fail(Exception exception)
    {
        Error = exception;
        build?.Discard();
        build = null;
    }

    public override string ToString() => $"{ScenePath} ({BuildIndex}): {(IsDone ? "done" : Error is not null ? "failed" : $"{Progress:0.##}")}";
}
