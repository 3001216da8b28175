namespace Brickfall.Engine.Resources;

/// <summary>Turns content files of some extensions into loaded resources of some types.</summary>
public interface IResourceLoader
{
    /// <summary>The extensions this loader reads, in the order a lookup prefers them (".txt" before ".json").</summary>
    IReadOnlyList<string> Extensions { get; }

    bool CanLoad(Type type);

    /// <summary>Reads the file; throws <see cref="ContentException"/> when its content is malformed.</summary>
    object Load(ResourceFile file, Type type);

    /// <summary>
    /// What stands in for a resource of this loader whose file is missing or cannot be read ("silence"), so that the
    /// loss costs that resource alone; null (the default) where nothing can, and the loss is the caller's to handle.
    /// </summary>
    string? StandInKind => null;

    /// <summary>The resource that stands in for the one at the path, which <paramref name="problem"/> says is lost; asked only where <see cref="StandInKind"/> names one.</summary>
    object MakeStandIn(string path, Type type, string problem) => throw new NotSupportedException($"Nothing stands in for a {type.Name}.");

    /// <summary>Forgets what the loader itself keeps of the file, when the tree lets go of it; most keep nothing.</summary>
    void Unload(ResourceFile file)
    {
    }
}
