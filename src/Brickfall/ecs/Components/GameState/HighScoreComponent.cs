using Brickfall.Ecs;

namespace Brickfall;

/// <summary>The best round score; persisted.</summary>
[GameState, Unique]
[Event(EventTarget.Any)]
public sealed class HighScoreComponent : IComponent
{
    public int Value;
}
