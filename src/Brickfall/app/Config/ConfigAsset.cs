using Brickfall.Engine.Templates;

namespace Brickfall.App;

/// <summary>Base of every configuration object: authored data, read once and never changed at run time.</summary>
public abstract class ConfigAsset : DataAsset
{
}
