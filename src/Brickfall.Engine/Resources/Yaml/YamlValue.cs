namespace Brickfall.Engine.Resources.Yaml;

/// <summary>A node of a YAML document: a scalar, a sequence or a mapping, with its tag and where it starts in the file.</summary>
public abstract class YamlValue
{
    private protected YamlValue(string? tag, int line, int column, long expandedNodeCount)
    {
        this.Tag = tag;
        this.Line = line;
        this.Column = column;
        this.ExpandedNodeCount = expandedNodeCount;
    }

    /// <summary>The node's explicit tag ("!ref"), or null when it has none.</summary>
    public string? Tag { get; }

    /// <summary>1-based line of the node's first character.</summary>
    public int Line { get; }

    /// <summary>1-based column of the node's first character.</summary>
    public int Column { get; }

    /// <summary>The nodes this one stands for with every alias in it filled in: what building objects from it walks.</summary>
    public long ExpandedNodeCount { get; }

    /// <summary>A word for the node's kind, for error messages.</summary>
    public abstract string Kind { get; }
}
