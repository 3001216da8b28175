namespace Brickfall.Engine.Resources;

/// <summary>One problem found in a content file, with the file and the line and column it was found at.</summary>
public sealed record ContentError(string File, int Line, int Column, string Problem)
{
    public override string ToString() => Line > 0 ? $"{File}:{Line}:{Column}: {Problem}" : $"{File}: {Problem}";
}
