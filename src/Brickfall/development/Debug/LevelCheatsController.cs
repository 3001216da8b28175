using Brickfall.Engine.SceneGraph;

namespace Brickfall.Game.Debug;

/// <summary>A placeholder for level cheats; it does nothing.</summary>
public sealed class LevelCheatsController : Behaviour
{
}
