using Brickfall.Ecs;

namespace Brickfall;

/// <summary>The selected language code; persisted.</summary>
[App, Unique]
public sealed class LanguageComponent : IComponent
{
    public string Value = null!;
}
