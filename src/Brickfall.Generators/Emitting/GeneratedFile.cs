namespace Brickfall.Generators.Emitting;

/// <summary>One generated source: its hint name and its text.</summary>
internal readonly struct GeneratedFile
{
    public GeneratedFile(string hintName, string source)
    {
        HintName = hintName;
        Source = source;
    }

    public string HintName { get; }

    public string Source { get; }
}
