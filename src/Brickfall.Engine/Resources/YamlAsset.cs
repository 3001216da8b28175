using Brickfall.Engine.Resources.Yaml;

namespace Brickfall.Engine.Resources;

/// <summary>A YAML resource: the document's root node, each node knowing its line and column; null for an empty file.</summary>
public sealed class YamlAsset(ResourceFile file, YamlValue? root)
{
    public ResourceFile File { get; } = file;

    public YamlValue? Root { get; } = root;

    public override string ToString() => File.RelativePath;
}
