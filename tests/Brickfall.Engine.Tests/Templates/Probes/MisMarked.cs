using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Templates;

namespace Brickfall.Engine.Tests.Templates.Probes;

/// <summary>A component that marks a number required, which always has a value.</summary>
public sealed class MisMarked : Behaviour
{
    [Authored(Required = true)] public int Count;
}
