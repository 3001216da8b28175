using System.Globalization;
using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Brickfall.Engine.Resources.Yaml;

/// <summary>Reads one YAML document into nodes that keep their line and column, refusing duplicate keys.</summary>
public static class YamlReader
{
    /// <summary>The deepest nesting of sequences and mappings read; authored content nests a handful of levels.</summary>
    public const int MaxDepth = 64;

    /// <summary>
    /// The most nodes a document may stand for once its aliases are filled in. An alias shares its node in the tree read
    /// here, but building objects from the tree copies it, so a few lines of aliases of aliases could stand for billions.
    /// </summary>
    public const int MaxExpandedNodes = 1_000_000;

    /// <summary>The document's root node, or null when the text holds no document.</summary>
    /// <exception cref="ContentException">The text is not well-formed YAML, or holds more than one document.</exception>
    public static YamlValue? Read(string text, string file)
    {
        var parser = new Parser(new StringReader(text));
        var anchors = new Dictionary<string, YamlValue>(StringComparer.Ordinal);
        var lastMark = Mark.Empty;
        var expanded = 0L;
        try
        {
            Expect<StreamStart>(parser, file);
            if (parser.Accept<StreamEnd>(out _)) return null;
            Expect<DocumentStart>(parser, file);
            var root = ReadNode(parser, file, anchors, ref lastMark, ref expanded, 0);
            Expect<DocumentEnd>(parser, file);
            if (!parser.Accept<StreamEnd>(out _))
            {
                var next = parser.Current!;
                throw new ContentException(file, (int)next.Start.Line, (int)next.Start.Column, "holds a second document; a file holds one.");
            }
            return root;
        }
        catch (YamlException exception)
        {
            throw new ContentException(file, (int)exception.Start.Line, (int)exception.Start.Column, $"is not valid YAML: {exception.Message}");
        }
        catch (InvalidOperationException exception)
        {
            // The scanner reports some malformed input this way, without a position; the last node read is close.
            throw new ContentException(file, (int)lastMark.Line, (int)lastMark.Column, $"is not valid YAML after this point: {exception.Message}");
        }
    }

    private static YamlValue ReadNode(IParser parser, string file, Dictionary<string, YamlValue> anchors, ref Mark lastMark, ref long expanded, int depth)
    {
        var current = parser.Current ?? throw new ContentException(file, 0, 0, "ends unexpectedly.");
        lastMark = current.Start;
        var line = (int)current.Start.Line;
        var column = (int)current.Start.Column;
        // Each level is a frame of this reader and of everything that walks the nodes later; a bound keeps them all off the stack's end.
        if (depth > MaxDepth && current is SequenceStart or MappingStart)
            throw new ContentException(file, line, column, $"nests sequences and mappings deeper than {MaxDepth} levels.");
        // Counted as read, so that the node that takes the document past the bound is the one named.
        expanded += current is AnchorAlias ? 0 : 1;
        RefusePastTheBound(expanded, file, line, column);
        switch (current)
        {
            case AnchorAlias alias:
                parser.MoveNext();
                if (!anchors.TryGetValue(alias.Value.Value, out var aliased))
                {
                    throw new ContentException(file, line, column, $"refers to the anchor &{alias.Value.Value}, which is not defined before it.");
                }
                expanded += aliased.ExpandedNodeCount;
                RefusePastTheBound(expanded, file, line, column);
                return aliased;
            case Scalar scalar:
                {
                    parser.MoveNext();
                    var node = new YamlScalar(scalar.Value, scalar.Style == ScalarStyle.Plain, TagOf(scalar), line, column);
                    Remember(scalar, node, anchors);
                    return node;
                }
            case SequenceStart start:
                {
                    parser.MoveNext();
                    var items = new List<YamlValue>();
                    while (!parser.Accept<SequenceEnd>(out _)) items.Add(ReadNode(parser, file, anchors, ref lastMark, ref expanded, depth + 1));
                    parser.MoveNext();
                    var node = new YamlSequence(items, TagOf(start), line, column);
                    Remember(start, node, anchors);
                    return node;
                }
            case MappingStart start:
                {
                    parser.MoveNext();
                    var entries = new List<KeyValuePair<YamlScalar, YamlValue>>();
                    while (!parser.Accept<MappingEnd>(out _))
                    {
                        var key = ReadNode(parser, file, anchors, ref lastMark, ref expanded, depth + 1);
                        if (key is not YamlScalar scalarKey)
                        {
                            throw new ContentException(file, key.Line, key.Column, "uses a key that is not a plain scalar.");
                        }
                        foreach (var entry in entries)
                        {
                            if (entry.Key.Value == scalarKey.Value)
                            {
                                throw new ContentException(file, key.Line, key.Column, $"repeats the key '{scalarKey.Value}' (first on line {entry.Key.Line}).");
                            }
                        }
                        entries.Add(new(scalarKey, ReadNode(parser, file, anchors, ref lastMark, ref expanded, depth + 1)));
                    }
                    parser.MoveNext();
                    var node = new YamlMapping(entries, TagOf(start), line, column);
                    Remember(start, node, anchors);
                    return node;
                }
            default:
                throw new ContentException(file, line, column, $"has an unexpected {current.GetType().Name}.");
        }
    }

    private static void RefusePastTheBound(long expanded, string file, int line, int column)
    {
        if (expanded > MaxExpandedNodes)
        {
            throw new ContentException(file, line, column, string.Create(CultureInfo.InvariantCulture,
                $"makes the document stand for more than {MaxExpandedNodes:N0} nodes once its aliases are filled in; a file may stand for no more."));
        }
    }

    /// <summary>
    /// A missing tag and a non-specific one both become null, so callers need a single test for an
    /// untagged node.
    /// </summary>
    private static string? TagOf(NodeEvent node) => node.Tag.IsEmpty || node.Tag.IsNonSpecific ? null : node.Tag.Value;

    private static void Remember(NodeEvent node, YamlValue value, Dictionary<string, YamlValue> anchors)
    {
        // Assigning instead of adding lets a later anchor reuse a name; aliases after it get the
        // newer node.
        if (!node.Anchor.IsEmpty) anchors[node.Anchor.Value] = value;
    }

    /// <summary>
    /// Checks the current event's type and steps past it. A fresh parser has no current event, so
    /// the first call has to fetch one.
    /// </summary>
    private static void Expect<T>(IParser parser, string file) where T : ParsingEvent
    {
        if (parser.Current is null) parser.MoveNext();
        if (parser.Current is not T)
        {
            var at = parser.Current?.Start ?? Mark.Empty;
            throw new ContentException(file, (int)at.Line, (int)at.Column, $"is not a YAML document (expected {typeof(T).Name}).");
        }
        parser.MoveNext();
    }
}
