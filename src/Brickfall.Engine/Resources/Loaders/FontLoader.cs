namespace Brickfall.Engine.Resources.Loaders;

/// <summary>Reads font files as they are; rasterising is the renderer's job.</summary>
internal sealed class FontLoader : IResourceLoader
{
    public IReadOnlyList<string> Extensions { get; } = [".ttf", ".otf"];

    public bool CanLoad(Type type) => type == typeof(FontAsset);

    public object Load(ResourceFile file, Type type) => new FontAsset(file, File.ReadAllBytes(file.FullPath));
}
