namespace Brickfall.Engine.Resources;

/// <summary>A text resource: the whole file as a string.</summary>
public sealed class TextAsset(ResourceFile file, string text)
{
    public ResourceFile file { get; } = file;

    public string text { get; } = text;

    public override string ToString() => file.relativePath;
}
