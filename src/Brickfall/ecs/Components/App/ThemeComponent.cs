using Brickfall.Ecs;
using Brickfall.Ui.Themes;

namespace Brickfall;

/// <summary>One entity per available theme: its id and its configuration.</summary>
[App]
public sealed class ThemeComponent : IComponent
{
    [PrimaryEntityIndex]
    public string Id = null!;
    public IThemeConfig Value = null!;
}
