using System.Globalization;
using Brickfall.Engine.Logging;

namespace Brickfall.Hosting.Replays;

/// <summary>
/// The folder the replays of the levels played go to ("Replays" in the run's data folder, beside the preferences file): each file is named by
/// a running number and the level ("000042-level-7.bfreplay"), and only the last <see cref="Kept"/> are kept.
/// </summary>
public sealed class ReplayFolder
{
    /// <summary>The folder's name in the data folder.</summary>
    public const string FolderName = "Replays";

    /// <summary>The most replays kept; the oldest go first.</summary>
    public const int Kept = 50;

    private readonly Logger _logger;
    private int? _next;

    public ReplayFolder(string path, LogFacility logging)
    {
        Path = path;
        _logger = logging.GetLogger(typeof(ReplayFolder));
    }

    public string Path { get; }

    /// <summary>Writes a replay as the newest file and removes the oldest beyond <see cref="Kept"/>; a failure is logged and the game plays on.</summary>
    /// <returns>The file written, or null when it could not be.</returns>
    public string? Write(Replay replay)
    {
        try
        {
            Directory.CreateDirectory(Path);
            var numbers = Numbered();
            var next = _next ?? (numbers.Count == 0 ? 1 : numbers[^1].Number + 1);
            _next = next + 1;
            var file = System.IO.Path.Combine(Path, string.Create(CultureInfo.InvariantCulture, $"{next:D6}-level-{replay.Level + 1}{ReplayFile.Extension}"));
            // Written aside and moved in, so that a reader never meets half a file.
            var partial = file + ".partial";
            File.WriteAllBytes(partial, ReplayFile.Write(replay));
            File.Move(partial, file, overwrite: true);
            numbers.Add((next, file));
            for (var i = 0; i < numbers.Count - Kept; i++)
                File.Delete(numbers[i].File);
            return file;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            _logger.Error($"The replay of level {replay.Level + 1} could not be written to {Path}: {exception.Message}");
            return null;
        }
    }

    /// <summary>The replays in the folder, oldest first.</summary>
    public List<(int Number, string File)> Numbered()
    {
        var found = new List<(int Number, string File)>();
        if (!Directory.Exists(Path))
            return found;
        foreach (var file in Directory.EnumerateFiles(Path, "*" + ReplayFile.Extension))
        {
            var name = System.IO.Path.GetFileName(file);
            var dash = name.IndexOf('-', StringComparison.Ordinal);
            if (dash > 0 && int.TryParse(name.AsSpan(0, dash), NumberStyles.None, CultureInfo.InvariantCulture, out var number))
                found.Add((number, file));
        }
        found.Sort((a, b) => a.Number.CompareTo(b.Number));
        return found;
    }
}
