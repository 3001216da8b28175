namespace Brickfall.Engine.Resources.Yaml;

/// <summary>A YAML mapping: its entries in the order written, keys being scalars and unique.</summary>
public sealed class YamlMapping : YamlValue
{
    public YamlMapping(IReadOnlyList<KeyValuePair<YamlScalar, YamlValue>> entries, string? tag, int line, int column)
        : base(tag, line, column) => this.entries = entries;

    public IReadOnlyList<KeyValuePair<YamlScalar, YamlValue>> entries { get; }

    public override string kind => "a mapping";

    public YamlValue? Get(string key)
    {
        foreach (var entry in entries)
        {
            if (entry.Key.value == key) return entry.Value;
        }
        return null;
    }
}
