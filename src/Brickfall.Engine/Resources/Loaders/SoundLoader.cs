namespace Brickfall.Engine.Resources.Loaders;

/// <summary>Reads sound files as they are; decoding is the audio output's job.</summary>
internal sealed class SoundLoader : IResourceLoader
{
    public IReadOnlyList<string> Extensions { get; } = [".wav", ".ogg", ".mp3"];

    public bool CanLoad(Type type) => type == typeof(SoundAsset);

    public object Load(ResourceFile file, Type type) => new SoundAsset(file, File.ReadAllBytes(file.FullPath));
}
