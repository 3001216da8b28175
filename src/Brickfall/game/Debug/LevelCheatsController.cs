using Brickfall.Engine.SceneGraph;

namespace Brickfall.Game;

/// <summary>A placeholder for level cheats; it does nothing.</summary>
public sealed class LevelCheatsController : Behaviour
{
}
