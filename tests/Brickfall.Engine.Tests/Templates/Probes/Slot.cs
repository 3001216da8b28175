using Brickfall.Engine.SceneGraph;

namespace Brickfall.Engine.Tests.Templates.Probes;

/// <summary>A plain value type whose public fields are authored without marks.</summary>
public struct Slot
{
    public int index;
    public SceneObject? holder;
}
