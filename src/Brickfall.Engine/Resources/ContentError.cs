namespace Brickfall.Engine.Resources;

/// <summary>One problem found in a content file, with the file and the line and column it was found at.</summary>
public sealed record ContentError(string file, int line, int column, string problem)
{
    public override string ToString() => line > 0 ? $"{file}:{line}:{column}: {problem}" : $"{file}: {problem}";
}
