using Brickfall.Ecs;
using Brickfall.Core.Config;

namespace Brickfall;

/// <summary>The view configuration.</summary>
[Config, Unique]
[Shortcut("view")]
public sealed class ViewConfigComponent : IComponent
{
    public IViewConfig value = null!;
}
