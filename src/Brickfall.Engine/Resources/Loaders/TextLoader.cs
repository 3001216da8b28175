namespace Brickfall.Engine.Resources.Loaders;

/// <summary>Reads text files as <see cref="TextAsset"/>s (UTF-8, or as the file's byte-order mark says).</summary>
internal sealed class TextLoader : IResourceLoader
{
    public IReadOnlyList<string> Extensions { get; } = [".txt", ".json", ".yaml", ".yml"];

    public bool CanLoad(Type type) => type == typeof(TextAsset);

    public object Load(ResourceFile file, Type type) => new TextAsset(file, File.ReadAllText(file.FullPath));
}
