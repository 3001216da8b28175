using Brickfall.Ecs;
using Brickfall.Ui.Localisation;

namespace Brickfall;

/// <summary>The loaded localisation table for the current language.</summary>
[App, Unique]
[Event(EventTarget.Any)]
public sealed class LocalizationComponent : IComponent
{
    public Localization value = null!;
}
