/*
 * Loads a PNG as its undecoded bytes plus the size from its header, refusing files whose header
 * fails the check.
 */
namespace Brickfall.Engine.Resources.Loaders;

/// <summary>Reads PNG files and checks their header.</summary>
internal sealed class ImageLoader : IResourceLoader
{
    public IReadOnlyList<string> Extensions { get; } = [".png"];

    public bool CanLoad(Type type) => type == typeof(ImageAsset);

    public object Load(ResourceFile file, Type type)
    {
        var bytes = File.ReadAllBytes(file.FullPath);
        if (!PngHeader.TryRead(bytes, out var width, out var height))
        {
            throw new ContentException(file.RelativePath, 0, 0, "is not a PNG image (its header is missing or damaged).");
        }
        return new ImageAsset(file, bytes, width, height);
    }
}
