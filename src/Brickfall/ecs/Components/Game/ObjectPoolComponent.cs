using Brickfall.Ecs;
using Brickfall.Ui.Views;

namespace Brickfall;

/// <summary>One entity per pooled view template: the template name and its pool of views.</summary>
[Game]
public sealed class ObjectPoolComponent : IComponent
{
    [PrimaryEntityIndex]
    public string Id = null!;
    public ObjectPool<IView> Value = null!;
}
