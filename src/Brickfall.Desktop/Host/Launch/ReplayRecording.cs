using Brickfall.Engine.Logging;
using Brickfall.Hosting.Replays;

namespace Brickfall.Desktop.Host.Launch;

/// <summary>The replays of a run go to the "Replays" folder of its data folder (beside its preferences file); a run whose settings stay in memory writes none.</summary>
internal static class ReplayRecording
{
    public static ReplayRecorder? For(string? dataFolder, LogFacility logging)
    {
        if (dataFolder is null) return null;
        var folder = new ReplayFolder(Path.Combine(dataFolder, ReplayFolder.FolderName), logging);
        return new ReplayRecorder(replay => folder.Write(replay));
    }
}
