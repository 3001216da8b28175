using Brickfall.Ecs;

namespace Brickfall;

/// <summary>The dispatcher through which other threads queue work for the main thread.</summary>
[App, Unique]
public sealed class MainThreadDispatcherComponent : IComponent
{
    public Brickfall.Engine.Platform.MainThreadDispatcher Value = null!;
}
