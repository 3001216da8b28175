namespace Brickfall.Engine.Resources;

/// <summary>A TrueType or OpenType font file: where it lies and its bytes.</summary>
public sealed class FontAsset(ResourceFile file, ReadOnlyMemory<byte> bytes)
{
    public ResourceFile File { get; } = file;

    public ReadOnlyMemory<byte> Bytes { get; } = bytes;

    public override string ToString() => File.RelativePath;
}
