using System.Numerics;
using Brickfall.Ecs;

namespace Brickfall;

/// <summary>A position, with an event for the entity's own listeners.</summary>
[Game]
[Event(EventTarget.Self)]
public sealed class Position3Component : IComponent
{
    public Vector3 Value;
}
