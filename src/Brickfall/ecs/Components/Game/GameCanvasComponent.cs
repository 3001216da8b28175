using Brickfall.Ecs;

namespace Brickfall;

/// <summary>Marks the entity of the game scene's canvas view, parent of game screens and popups.</summary>
[Game, Unique]
public sealed class GameCanvasComponent : IComponent
{
}
