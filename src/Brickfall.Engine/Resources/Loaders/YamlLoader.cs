using Brickfall.Engine.Resources.Yaml;

namespace Brickfall.Engine.Resources.Loaders;

/// <summary>Reads YAML files into node trees that keep their lines.</summary>
internal sealed class YamlLoader : IResourceLoader
{
    public IReadOnlyList<string> Extensions { get; } = [".yaml", ".yml"];

    public bool CanLoad(Type type) => type == typeof(YamlAsset);

    public object Load(ResourceFile file, Type type) =>
        new YamlAsset(file, YamlReader.Read(File.ReadAllText(file.FullPath), file.RelativePath));
}
