using Brickfall.Ecs;

namespace Brickfall;

/// <summary>A request to start a level (IsRestart when the in-level restart control asks); destroyed at the end of the frame.</summary>
[Game, Unique]
[Event(EventTarget.Any)]
[Cleanup]
public sealed class StartLevelComponent : IComponent
{
    public int Value;
    public bool IsRestart;
}
