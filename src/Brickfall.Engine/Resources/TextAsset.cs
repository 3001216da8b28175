namespace Brickfall.Engine.Resources;

/// <summary>A text resource: the whole file as a string.</summary>
public sealed class TextAsset(ResourceFile file, string text)
{
    public ResourceFile File { get; } = file;

    public string Text { get; } = text;

    /// <summary>Why part of the file could not be read as text; null when all of it could.</summary>
    public string? DecodingProblem { get; init; }

    public override string ToString() => File.RelativePath;
}
