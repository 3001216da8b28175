namespace Brickfall.Engine.Resources;

/// <summary>A sound file (WAV, Ogg or MP3): where it lies and its bytes; the audio output decodes it.</summary>
public sealed class SoundAsset(ResourceFile file, ReadOnlyMemory<byte> bytes)
{
    public ResourceFile File { get; } = file;

    public ReadOnlyMemory<byte> Bytes { get; } = bytes;

    public override string ToString() => File.RelativePath;
}
