using System.Reflection;
using Brickfall.Engine.Resources;
using Brickfall.Game.Shapes;

namespace Brickfall.Hosting.Replays;

/// <summary>The digests a replay keeps of the content it was played with, and the game's version.</summary>
public static class ReplayContent
{
    /// <summary>The game's version, as its assembly states it.</summary>
    public static string GameVersion { get; } =
        typeof(ReplayContent).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";

    /// <summary>The digest of a shape: its brick count and every brick's cell, in the shape's order.</summary>
    public static ulong ShapeHash(VoxelizedShape shape)
    {
        ArgumentNullException.ThrowIfNull(shape);
        var hash = Mix(0xCBF29CE484222325UL, shape.Voxels.Count);
        foreach (var voxel in shape.Voxels)
        {
            var position = voxel.Position;
            hash = Mix(Mix(Mix(hash, position.X), position.Y), position.Z);
        }
        return hash;
    }

    /// <summary>The digest of every configuration file ("Config/…") and of the level list, by path and bytes.</summary>
    public static ulong ConfigurationHash(ResourceTree resources)
    {
        ArgumentNullException.ThrowIfNull(resources);
        var hash = 0xCBF29CE484222325UL;
        foreach (var file in resources.Files)
        {
            if (!file.RelativePath.StartsWith("Config/", StringComparison.Ordinal) && file.Path != Game.Level.LevelInfo.ResourcePath)
                continue;
            hash = Fnv(hash, System.Text.Encoding.UTF8.GetBytes(file.RelativePath));
            hash = Fnv(hash, File.ReadAllBytes(file.FullPath));
        }
        return hash;
    }

    private static ulong Mix(ulong hash, int value)
    {
        for (var i = 0; i < 4; i++)
            hash = (hash ^ (byte)(value >> (8 * i))) * 0x100000001B3UL;
        return hash;
    }

    private static ulong Fnv(ulong hash, ReadOnlySpan<byte> bytes)
    {
        foreach (var b in bytes)
            hash = (hash ^ b) * 0x100000001B3UL;
        return hash;
    }
}
