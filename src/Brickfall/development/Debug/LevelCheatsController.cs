using Brickfall.Engine.SceneGraph;

namespace Brickfall.Development.Debug;

/// <summary>A placeholder for level cheats; it does nothing.</summary>
public sealed class LevelCheatsController : Behaviour
{
}
