/*
 * Holds a mapping node's key and value pairs and finds a value by scanning them in order,
 * comparing key text exactly.
 */
namespace Brickfall.Engine.Resources.Yaml;

/// <summary>A YAML mapping: its entries in the order written, keys being scalars and unique.</summary>
public sealed class YamlMapping : YamlValue
{
    public YamlMapping(IReadOnlyList<KeyValuePair<YamlScalar, YamlValue>> entries, string? tag, int line, int column)
        : base(tag, line, column, 1 + entries.Sum(entry => entry.Key.ExpandedNodeCount + entry.Value.ExpandedNodeCount)) => this.Entries = entries;

    public IReadOnlyList<KeyValuePair<YamlScalar, YamlValue>> Entries { get; }

    public override string Kind => "a mapping";

    /// <summary>
    /// Null means the key is absent; a key written with no value returns a scalar whose IsNull is
    /// true.
    /// </summary>
    public YamlValue? Get(string key)
    {
        foreach (var entry in Entries)
        {
            if (entry.Key.Value == key) return entry.Value;
        }
        return null;
    }
}
