using System.Globalization;
using Brickfall.Engine.Resources;

namespace Brickfall.Engine.Platform.Video;

/// <summary>
/// Lets templates name clips as assets: "!asset Xpromo/Stackrise" reads "Xpromo/Stackrise.clip", whose frames are
/// the PNG images of the folder of the same name ("Xpromo/Stackrise/000.png", …) in the order of their names.
/// </summary>
/// <remarks>The clip file holds "frameRate: N" (frames per second); lines starting with "#" are comments.</remarks>
public sealed class VideoClipResourceLoader : IResourceLoader
{
    public IReadOnlyList<string> Extensions { get; } = [".clip"];

    public bool CanLoad(Type type) => type == typeof(VideoClip);

    /// <exception cref="ContentException">The clip file is malformed or its frame folder holds no images.</exception>
    public object Load(ResourceFile file, Type type)
    {
        var frameRate = ReadFrameRate(file);
        var folder = Path.Combine(Path.GetDirectoryName(file.FullPath) ?? "", Path.GetFileNameWithoutExtension(file.FullPath));
        var frames = Directory.Exists(folder)
            ? Directory.EnumerateFiles(folder, "*.png").Select(Path.GetFileNameWithoutExtension).Order(StringComparer.Ordinal).ToArray()
            : [];
        if (frames.Length == 0)
            throw new ContentException(file.RelativePath, 0, 0, "has no frames: the folder " + file.Path + "/ holds no PNG images");
        return new VideoClip(file.Path, [.. frames.Select(frame => file.Path + "/" + frame)], frameRate);
    }

    private static float ReadFrameRate(ResourceFile file)
    {
        var lines = File.ReadAllLines(file.FullPath);
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#'))
                continue;
            const string key = "frameRate:";
            if (line.StartsWith(key, StringComparison.Ordinal)
                && float.TryParse(line[key.Length..].Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var rate)
                && rate > 0 && float.IsFinite(rate))
            {
                return rate;
            }
            throw new ContentException(file.RelativePath, i + 1, 1, "a clip is described by \"frameRate: N\" with N frames per second above 0");
        }
        throw new ContentException(file.RelativePath, 1, 1, "a clip is described by \"frameRate: N\" with N frames per second above 0");
    }
}
