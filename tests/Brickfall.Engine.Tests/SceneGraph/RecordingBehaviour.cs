/*
 * Lets tests check the order of a behaviour's life cycle hooks by having each hook append a line
 * such as "Name:update" to a list.
 */
using Brickfall.Engine.SceneGraph;

namespace Brickfall.Engine.Tests.SceneGraph;

/// <summary>Writes every hook it receives, with its object's name, into a shared journal.</summary>
internal sealed class RecordingBehaviour : Behaviour
{
    /// <summary>
    /// Starts as a list of its own; give several behaviours the same list to see their order
    /// relative to each other.
    /// </summary>
    public List<string> journal { get; set; } = [];

    public Action? onUpdate { get; set; }

    protected override void OnCreated() => journal.Add($"{Name}:created");

    protected override void OnBecameActive() => journal.Add($"{Name}:active");

    protected internal override void OnStart() => journal.Add($"{Name}:start");

    protected internal override void OnUpdate()
    {
        journal.Add($"{Name}:update");
        // Runs after the entry is written, so whatever the callback sets off is recorded behind
        // this update.
        onUpdate?.Invoke();
    }

    protected override void OnBecameInactive() => journal.Add($"{Name}:inactive");

    protected override void OnDestroyed() => journal.Add($"{Name}:destroyed");
}
