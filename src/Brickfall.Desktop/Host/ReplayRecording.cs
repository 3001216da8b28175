using Brickfall.Engine.Logging;
using Brickfall.Hosting.Replays;

namespace Brickfall.Desktop.Host;

/// <summary>The replays of a run go to the "Replays" folder beside its preferences file; a run whose settings stay in memory writes none.</summary>
internal static class ReplayRecording
{
    public static ReplayRecorder? For(string? preferencesPath, LogFacility logging)
    {
        if (preferencesPath is null) return null;
        var folder = new ReplayFolder(ReplayFolder.Beside(preferencesPath), logging);
        return new ReplayRecorder(replay => folder.Write(replay));
    }
}
