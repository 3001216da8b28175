using Brickfall.Ecs;

namespace Brickfall;

/// <summary>The size of every interface text in per cent of its authored size (100, 125 or 150); persisted.</summary>
[App, Unique]
[Event(EventTarget.Any)]
public sealed class TextSizeComponent : IComponent
{
    public int Percent;
}
