namespace Brickfall.Engine.Resources;

/// <summary>A PNG image: the file's bytes and the size read from its header; the renderer decodes the pixels.</summary>
public sealed class ImageAsset(ResourceFile file, ReadOnlyMemory<byte> bytes, int width, int height)
{
    public ResourceFile file { get; } = file;

    public ReadOnlyMemory<byte> bytes { get; } = bytes;

    public int width { get; } = width;

    public int height { get; } = height;

    public override string ToString() => $"{file.relativePath} ({width}x{height})";
}
