using Brickfall.Ecs;

namespace Brickfall;

/// <summary>The resource path of a view to create for this entity.</summary>
[Game]
public sealed class AssetComponent : IComponent
{
    public string Value = null!;
}
