using Brickfall.Ecs;
using Brickfall.Game;

namespace Brickfall;

/// <summary>The main camera view of the application scene.</summary>
[App, Unique]
public sealed class MainCameraComponent : IComponent
{
    public MainCameraView Value = null!;
}
