namespace Brickfall.Engine.Templates;

/// <summary>
/// Base of authored data objects (configuration, themes) read from a YAML file that names the type and gives
/// its authored fields. Each file is read once; every reference to it shares the one object.
/// </summary>
public abstract class DataAsset
{
    /// <summary>The resource path the object was read from.</summary>
    public string ResourcePath { get; internal set; } = "";
}
