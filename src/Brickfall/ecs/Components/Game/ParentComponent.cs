using Brickfall.Ecs;
using Brickfall.Ui.Views;

namespace Brickfall;

/// <summary>The view under which this entity's view is created.</summary>
[Game]
public sealed class ParentComponent : IComponent
{
    public IView Value = null!;
}
