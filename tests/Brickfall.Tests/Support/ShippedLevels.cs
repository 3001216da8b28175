using System.Text.Json;
using Brickfall.Engine.Hosting;

namespace Brickfall.Tests.Support;

/// <summary>The level list the game ships, read from its content before a game starts.</summary>
internal static class ShippedLevels
{
    public static int Count { get; } = ReadCount();

    /// <summary>The number of the last level.</summary>
    public static int Last => Count - 1;

    private static int ReadCount()
    {
        var content = ContentLocator.Find() ?? throw new DirectoryNotFoundException("No content folder was found.");
        using var list = JsonDocument.Parse(File.ReadAllText(Path.Combine(content, "Shapes", "_names.json")));
        return list.RootElement.GetProperty("ShapeNames").GetArrayLength();
    }
}
