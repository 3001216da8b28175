/*
 * Keeps the view settings as one Config value that declares no change event.
 */
using Brickfall.Core.Config;
using Brickfall.Ecs;

namespace Brickfall;

/// <summary>The view configuration.</summary>
[Config, Unique]
[Shortcut("view")]
public sealed class ViewConfigComponent : IComponent
{
    public IViewConfig value = null!;
}
