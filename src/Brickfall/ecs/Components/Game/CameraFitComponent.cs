using Brickfall.Ecs;
using Brickfall.Engine.Mathematics;

namespace Brickfall;

/// <summary>The rectangle that the camera frames.</summary>
[Game, Unique]
public sealed class CameraFitComponent : IComponent
{
    public Rect Value;
}
