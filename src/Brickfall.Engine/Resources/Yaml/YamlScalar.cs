namespace Brickfall.Engine.Resources.Yaml;

/// <summary>A YAML scalar: its text and whether it was written plain (unquoted).</summary>
public sealed class YamlScalar : YamlValue
{
    public YamlScalar(string value, bool isPlain, string? tag, int line, int column)
        : base(tag, line, column, expandedNodeCount: 1)
    {
        this.Value = value;
        this.IsPlain = isPlain;
    }

    public string Value { get; }

    public bool IsPlain { get; }

    /// <summary>An untagged plain "~", "null" or nothing at all.</summary>
    public bool IsNull => IsPlain && Tag is null && Value is "" or "~" or "null" or "Null" or "NULL";

    public override string Kind => "a scalar";

    public override string ToString() => Value;
}
