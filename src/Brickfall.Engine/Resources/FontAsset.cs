namespace Brickfall.Engine.Resources;

/// <summary>A TrueType or OpenType font file: where it lies and its bytes.</summary>
public sealed class FontAsset(ResourceFile file, ReadOnlyMemory<byte> bytes)
{
    public ResourceFile file { get; } = file;

    public ReadOnlyMemory<byte> bytes { get; } = bytes;

    public override string ToString() => file.relativePath;
}
