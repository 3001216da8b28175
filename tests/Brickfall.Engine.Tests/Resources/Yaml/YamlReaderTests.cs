/*
 * Checks the depth limit of the YAML reader from both sides: nesting beyond it is reported as a
 * ContentException, nesting exactly at it is still read.
 */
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
}
