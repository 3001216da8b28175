using Brickfall.Engine.Resources;

namespace Brickfall.Engine.Audio;

/// <summary>Lets templates and code load sounds as clips by their path: "!asset Sounds/Click".</summary>
public sealed class AudioClipResourceLoader : IResourceLoader
{
    public IReadOnlyList<string> Extensions { get; } = [".wav", ".ogg"];

    public bool CanLoad(Type type) => type == typeof(AudioClip);

    /// <exception cref="ContentException">The file is not a WAV or Ogg Vorbis sound that can be read.</exception>
    public object Load(ResourceFile file, Type type)
    {
        string? problem = null;
        var clip = AudioClip.Load(file.FullPath, message => problem = message, file.Path);
        return clip ?? throw new ContentException(file.RelativePath, 0, 0, problem ?? "is not a sound");
    }
}
