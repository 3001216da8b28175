using Brickfall.Engine.Resources.Yaml;

namespace Brickfall.Engine.Resources;

/// <summary>A YAML resource: the document's root node, each node knowing its line and column; null for an empty file.</summary>
public sealed class YamlAsset(ResourceFile file, YamlValue? root)
{
    public ResourceFile file { get; } = file;

    public YamlValue? root { get; } = root;

    public override string ToString() => file.relativePath;
}
