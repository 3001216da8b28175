using Brickfall.Ecs;
using Brickfall.Ui.Themes;

namespace Brickfall;

/// <summary>The current theme; replaced when the user changes the theme.</summary>
[Config, Unique]
[Event(EventTarget.Any)]
[Shortcut("theme")]
public sealed class ThemeConfigComponent : IComponent
{
    public IThemeConfig value = null!;
}
