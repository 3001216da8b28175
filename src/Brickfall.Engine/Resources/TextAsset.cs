namespace Brickfall.Engine.Resources;

/// <summary>A text resource: the whole file as a string.</summary>
public sealed class TextAsset(ResourceFile file, string text)
{
    public ResourceFile File { get; } = file;

    public string Text { get; } = text;

    public override string ToString() => File.RelativePath;
}
