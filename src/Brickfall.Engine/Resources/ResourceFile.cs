namespace Brickfall.Engine.Resources;

/// <summary>A file of the content folder: its resource path (no extension), its extension and where it lies on disk.</summary>
public sealed record ResourceFile(string path, string extension, string fullPath)
{
    /// <summary>The file's path below the content root, with its extension ("Shapes/_names.json").</summary>
    public string relativePath => path + extension;

    public override string ToString() => relativePath;
}
