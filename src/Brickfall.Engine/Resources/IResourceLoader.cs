namespace Brickfall.Engine.Resources;

/// <summary>Turns content files of some extensions into loaded resources of some types.</summary>
public interface IResourceLoader
{
    /// <summary>The extensions this loader reads, in the order a lookup prefers them (".txt" before ".json").</summary>
    IReadOnlyList<string> Extensions { get; }

    bool CanLoad(Type type);

    /// <summary>Reads the file; throws <see cref="ContentException"/> when its content is malformed.</summary>
    object Load(ResourceFile file, Type type);

    /// <summary>Forgets what the loader itself keeps of the file, when the tree lets go of it; most keep nothing.</summary>
    void Unload(ResourceFile file)
    {
    }
}
