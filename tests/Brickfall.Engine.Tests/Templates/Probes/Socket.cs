using Brickfall.Engine.Resources;
using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Templates;

namespace Brickfall.Engine.Tests.Templates.Probes;

/// <summary>A component with required references, used without checks, beside an optional one.</summary>
public sealed class Socket : Behaviour
{
    [Authored(Required = true)] private Panel _plug = null!;

    [Authored(Required = true)] public TextAsset? Label;

    [Authored] public Panel? Spare;

    public string PlugTitle => _plug.title;
}
