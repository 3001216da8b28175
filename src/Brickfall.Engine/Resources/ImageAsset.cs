namespace Brickfall.Engine.Resources;

/// <summary>A PNG image: the file's bytes and the size read from its header; the renderer decodes the pixels.</summary>
public sealed class ImageAsset(ResourceFile file, ReadOnlyMemory<byte> bytes, int width, int height)
{
    public ResourceFile File { get; } = file;

    public ReadOnlyMemory<byte> Bytes { get; } = bytes;

    public int Width { get; } = width;

    public int Height { get; } = height;

    public override string ToString() => $"{File.RelativePath} ({Width}x{Height})";
}
