using System.Numerics;
using Brickfall.Ecs;

namespace Brickfall;

/// <summary>Sizes derived from the safe area for the canvases.</summary>
[App, Unique]
public sealed class SafeAreaFactorComponent : IComponent
{
    public Vector2 BorderScreenSize;
    public Vector2 BorderCanvasSize;
    public Vector2 RequiredCanvasSize;
}
