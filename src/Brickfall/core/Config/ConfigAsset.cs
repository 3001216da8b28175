using Brickfall.Engine.Templates;

namespace Brickfall.Core.Config;

/// <summary>Base of every configuration object: authored data, read once and never changed at run time.</summary>
public abstract class ConfigAsset : DataAsset
{
}
