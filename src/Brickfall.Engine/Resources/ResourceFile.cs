namespace Brickfall.Engine.Resources;

/// <summary>A file of the content folder: its resource path (no extension), its extension and where it lies on disk.</summary>
public sealed record ResourceFile(string Path, string Extension, string FullPath)
{
    /// <summary>The file's path below the content root, with its extension ("Shapes/_names.json").</summary>
    public string RelativePath => Path + Extension;

    public override string ToString() => RelativePath;
}
