using Brickfall.Ecs;

namespace Brickfall;

/// <summary>The back-key actions, oldest first; the back key runs the last one.</summary>
[App, Unique]
public sealed class UndoActionsComponent : IComponent
{
    public List<Action> Value = null!;
}
