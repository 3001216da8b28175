using Brickfall.Ecs;
using Brickfall.Ui.Views;

namespace Brickfall;

/// <summary>The view linked to this entity.</summary>
[Game]
public sealed class ViewComponent : IComponent
{
    public IView Value = null!;
}
