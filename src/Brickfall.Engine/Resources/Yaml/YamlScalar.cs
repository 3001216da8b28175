namespace Brickfall.Engine.Resources.Yaml;

/// <summary>A YAML scalar: its text and whether it was written plain (unquoted).</summary>
public sealed class YamlScalar : YamlValue
{
    public YamlScalar(string value, bool isPlain, string? tag, int line, int column)
        : base(tag, line, column)
    {
        this.value = value;
        this.isPlain = isPlain;
    }

    public string value { get; }

    public bool isPlain { get; }

    /// <summary>An untagged plain "~", "null" or nothing at all.</summary>
    public bool isNull => isPlain && tag is null && value is "" or "~" or "null" or "Null" or "NULL";

    public override string kind => "a scalar";

    public override string ToString() => value;
}
