using Brickfall.Engine.Templates.Model;

namespace Brickfall.Engine.Templates;

/// <summary>A parsed scene file: the scene's name and its root objects, read once; the scene manager builds scenes from it.</summary>
public sealed class SceneTemplate
{
    internal SceneTemplate(string path, string name, IReadOnlyList<ObjectNode> roots)
    {
        this.Path = path;
        this.Name = name;
        this.roots = roots;
    }

    /// <summary>The resource path the scene was read from.</summary>
    public string Path { get; }

    /// <summary>The scene's name: its name key, or the file name.</summary>
    public string Name { get; }

    public int RootCount => roots.Count;

    internal IReadOnlyList<ObjectNode> roots { get; }

    public override string ToString() => Path;
}
