using Brickfall.Engine.Resources;

namespace Brickfall.Engine.Audio;

/// <summary>Lets templates and code load sounds as clips by their path: "!asset Sounds/Click".</summary>
public sealed class AudioClipResourceLoader : IResourceLoader
{
    public IReadOnlyList<string> Extensions { get; } = [".wav", ".ogg"];

    public bool CanLoad(Type type) => type == typeof(AudioClip);

    /// <remarks>
    /// A file that is not a WAV or Ogg Vorbis sound that can be read gives a silent clip whose
    /// <see cref="AudioClip.Problem"/> says why, so one broken sound costs that sound and nothing more.
    /// </remarks>
    public object Load(ResourceFile file, Type type)
    {
        string? problem = null;
        var clip = AudioClip.Load(file.FullPath, message => problem = message, file.Path);
        return clip ?? AudioClip.Silent(file.Path, file.RelativePath + ": " + (problem ?? "is not a sound"));
    }
}
