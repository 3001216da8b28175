using Brickfall.Ecs;

namespace Brickfall.Game.Controller;

/// <summary>The game's list after the event systems, appended to the application's "AfterEventsBarrier" list; it has no members.</summary>
public sealed class GameAfterEventsSystems : Feature
{
    public GameAfterEventsSystems()
        : base("GameAfterEventsSystems")
    {
    }
}
