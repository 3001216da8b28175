using System.Numerics;
using Brickfall.Ecs;

namespace Brickfall;

/// <summary>The chosen target of a shot: its force and impact position.</summary>
[Game, Unique]
[Event(EventTarget.Any)]
public sealed class TargetComponent : IComponent
{
    public float Force;
    public Vector3 ImpactPosition;
}
