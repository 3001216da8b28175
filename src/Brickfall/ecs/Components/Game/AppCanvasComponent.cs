using Brickfall.Ecs;

namespace Brickfall;

/// <summary>Marks the entity of the application scene's canvas view, parent of application screens and popups.</summary>
[Game, Unique]
public sealed class AppCanvasComponent : IComponent
{
}
