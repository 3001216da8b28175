using Brickfall.Ecs;

namespace Brickfall;

/// <summary>The screen's safe-area insets in pixels.</summary>
[App, Unique]
[Event(EventTarget.Any)]
public sealed class SafeAreaComponent : IComponent
{
    public int Top;
    public int Bottom;
    public int Left;
    public int Right;
}
