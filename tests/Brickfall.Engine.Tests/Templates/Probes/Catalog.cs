using Brickfall.Engine.Templates;

namespace Brickfall.Engine.Tests.Templates.Probes;

/// <summary>A data asset with a required reference to another asset.</summary>
public sealed class Catalog : DataAsset
{
    [Authored(Required = true)] public Settings? Defaults { get; private set; }
}
