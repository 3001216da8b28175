using Brickfall.Engine.SceneGraph;

namespace Brickfall.Engine.Tests.SceneGraph;

/// <summary>Writes every hook it receives, with its object's name, into a shared journal.</summary>
internal sealed class RecordingBehaviour : Behaviour
{
    public List<string> journal { get; set; } = [];

    public Action? onUpdate { get; set; }

    protected override void OnCreated() => journal.Add($"{name}:created");

    protected override void OnBecameActive() => journal.Add($"{name}:active");

    protected internal override void OnStart() => journal.Add($"{name}:start");

    protected internal override void OnUpdate()
    {
        journal.Add($"{name}:update");
        onUpdate?.Invoke();
    }

    protected override void OnBecameInactive() => journal.Add($"{name}:inactive");

    protected override void OnDestroyed() => journal.Add($"{name}:destroyed");
}
