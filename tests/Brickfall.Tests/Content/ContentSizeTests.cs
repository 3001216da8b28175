using Brickfall.Engine.Resources.Yaml;

namespace Brickfall.Tests.Content;

public sealed class ContentSizeTests
{
    [Fact]
    public void EveryContentFileStandsForFarFewerNodesThanAFileMay()
    {
        var largest = Directory.EnumerateFiles(EngineWorld.GameContentRoot, "*.yaml", SearchOption.AllDirectories)
            .Select(path => (path, nodes: YamlReader.Read(File.ReadAllText(path), path)?.ExpandedNodeCount ?? 0))
            .MaxBy(file => file.nodes);

        // Room for shapes several times the largest there is before a real file meets the bound.
        Assert.True(largest.nodes * 4 < YamlReader.MaxExpandedNodes, $"{largest.path} stands for {largest.nodes} nodes, the bound is {YamlReader.MaxExpandedNodes}");
        Assert.True(largest.nodes > 1000, "the files were read: " + largest);
    }
}
