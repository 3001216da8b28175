using Brickfall.Engine.Resources;

namespace Brickfall.Engine.Audio;

/// <summary>Lets templates and code load sounds as clips by their path: "!asset Sounds/Click".</summary>
/// <remarks>
/// A sound that is missing, or is not a WAV or Ogg Vorbis file that can be read, is replaced by a silent clip whose
/// <see cref="AudioClip.Problem"/> says why, so one broken sound costs that sound and nothing more.
/// </remarks>
public sealed class AudioClipResourceLoader : IResourceLoader
{
    public IReadOnlyList<string> Extensions { get; } = [".wav", ".ogg"];

    public string StandInKind => "silence";

    public bool CanLoad(Type type) => type == typeof(AudioClip);

    public object Load(ResourceFile file, Type type)
    {
        string? problem = null;
        var clip = AudioClip.Load(file.FullPath, message => problem = message, file.Path);
        return clip ?? throw new ContentException(file.RelativePath, 0, 0, problem ?? "is not a sound");
    }

    public object MakeStandIn(string path, Type type, string problem) => AudioClip.Silent(path, problem);
}
