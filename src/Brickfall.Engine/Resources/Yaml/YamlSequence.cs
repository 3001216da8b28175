/*
 * Holds a list node's items, adding up their expanded size once, at construction.
 */
namespace Brickfall.Engine.Resources.Yaml;

/// <summary>A YAML sequence: its items in order.</summary>
public sealed class YamlSequence : YamlValue
{
    /// <summary>
    /// Three scalar items give 4: one each, plus the sequence itself.
    /// </summary>
    public YamlSequence(IReadOnlyList<YamlValue> items, string? tag, int line, int column)
        : base(tag, line, column, 1 + items.Sum(item => item.ExpandedNodeCount)) => this.Items = items;

    public IReadOnlyList<YamlValue> Items { get; }

    public override string Kind => "a sequence";
}
