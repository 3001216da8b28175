using Brickfall.Engine.Resources;
using Brickfall.Engine.Resources.Yaml;

namespace Brickfall.Engine.Tests.Resources.Yaml;

public sealed class YamlReaderTests
{
    /// <summary>
    /// Covers flow sequences, flow mappings and block sequences nested on one line, as in "- - -
    /// x", which need no closing text.
    /// </summary>
    [Theory]
    [InlineData("[", "]", 100_000)]
    [InlineData("{a: ", "}", 100_000)]
    [InlineData("- ", "", 5_000)]
    public void NestingTooDeepIsAContentErrorWithItsPlaceNotAStackOverflow(string open, string close, int levels)
    {
        var text = string.Concat(Enumerable.Repeat(open, levels)) + "x" + string.Concat(Enumerable.Repeat(close, levels));

        var error = Assert.Throws<ContentException>(() => YamlReader.Read(text, "Deep.yaml"));

        Assert.Equal("Deep.yaml", error.First.File);
        Assert.Contains("deeper than", error.First.Problem, StringComparison.Ordinal);
    }

    [Fact]
    public void NestingUpToTheLimitIsRead()
    {
        // Taken from the reader, so the test follows when the limit changes.
        var levels = YamlReader.MaxDepth;
        var text = string.Concat(Enumerable.Repeat("[", levels)) + "x" + string.Concat(Enumerable.Repeat("]", levels));

        var node = YamlReader.Read(text, "Deep.yaml");

        // Each pass unwraps one sequence, so after all levels only the scalar is left.
        for (var i = 0; i < levels; i++)
            node = Assert.IsType<YamlSequence>(node).Items[0];
        Assert.Equal("x", Assert.IsType<YamlScalar>(node).Value);
    }

    [Theory]
    [InlineData(9, 10)]
    [InlineData(30, 2)]
    public void AliasesThatWouldExpandPastTheBoundAreRefusedWithTheFileTheLineAndTheBound(int levels, int fanOut)
    {
        // Each level an anchored sequence of the one before it, repeated: a few lines that stand for fanOut^levels nodes.
        var lines = new List<string> { "l0: &l0 [" + string.Join(", ", Enumerable.Repeat("x", fanOut)) + "]" };
        for (var level = 1; level <= levels; level++)
            lines.Add($"l{level}: &l{level} [" + string.Join(", ", Enumerable.Repeat($"*l{level - 1}", fanOut)) + "]");
        // The file is refused on the line where the nodes read so far, aliases filled in, first pass the bound.
        long size = 0, total = 1;
        var crossingLine = 0;
        for (var level = 0; level <= levels && crossingLine == 0; level++)
        {
            size = 1 + fanOut * Math.Max(size, 1);
            total += 1 + size;
            if (total > YamlReader.MaxExpandedNodes) crossingLine = level + 1;
        }

        var error = Assert.Throws<ContentException>(() => YamlReader.Read(string.Join("\n", lines), "Laughs.yaml"));

        Assert.Equal("Laughs.yaml", error.First.File);
        Assert.Equal(crossingLine, error.First.Line);
        Assert.Contains(YamlReader.MaxExpandedNodes.ToString("N0", System.Globalization.CultureInfo.InvariantCulture), error.First.Problem, StringComparison.Ordinal);
    }

    [Fact]
    public void AliasesWithinTheBoundAreReadAndCountedAsTheNodesTheyStandFor()
    {
        var node = YamlReader.Read("base: &b {a: 1, b: 2}\ncopies: [*b, *b, *b]", "Aliases.yaml");

        var copies = Assert.IsType<YamlSequence>(Assert.IsType<YamlMapping>(node).Get("copies"));
        Assert.Equal(3, copies.Items.Count);
        Assert.Same(copies.Items[0], copies.Items[2]);
        // The mapping, its two keys, the base (a mapping of two entries: five nodes), the sequence and three copies of the base.
        Assert.Equal(1 + 2 + 5 + 1 + 3 * 5, node!.ExpandedNodeCount);
    }
}
