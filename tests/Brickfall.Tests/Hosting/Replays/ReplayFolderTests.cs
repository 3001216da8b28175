/*
 * Tests the folder that stores replays as numbered files: it keeps a limited number of the newest,
 * and a failed write is logged instead of thrown. Each test works in its own temporary directory
 * and deletes it in a finally block, even when an assertion fails.
 */
using Brickfall.Engine.Logging;
using Brickfall.Hosting.Replays;

namespace Brickfall.Tests.Hosting.Replays;

public sealed class ReplayFolderTests
{
    [Fact]
    public void TheFolderKeepsTheLastFiftyReplaysNumberedInOrder()
    {
        var root = Directory.CreateTempSubdirectory("brickfall-replays-");
        try
        {
            var folder = new ReplayFolder(Path.Combine(root.FullName, ReplayFolder.FolderName), new LogFacility());
            // Levels 0 to 54 are written as files 1 to 55; the five oldest go, which leaves 6 to
            // 55.
            for (var level = 0; level < ReplayFolder.Kept + 5; level++)
                folder.Write(ReplayFileTests.Sample() with { Level = level });

            var kept = folder.Numbered();

            Assert.Equal(Enumerable.Range(6, ReplayFolder.Kept), kept.Select(k => k.Number));
            Assert.Equal("000055-level-55.bfreplay", Path.GetFileName(kept[^1].File));
            // The file name counts levels from one and the replay from zero, so level 54 sits in a
            // file named level 55.
            Assert.Equal(54, ReplayFile.Read(File.ReadAllBytes(kept[^1].File), "last").Level);
            Assert.Empty(Directory.EnumerateFiles(folder.Path, "*.partial"));
        }
        finally
        {
            root.Delete(recursive: true);
        }
    }

    [Fact]
    public void AFolderThatCannotBeMadeIsLoggedAndTheReplayIsDropped()
    {
        var root = Directory.CreateTempSubdirectory("brickfall-replays-");
        try
        {
            // An ordinary file stands where the parent directory would have to be, so creating the
            // folder fails.
            var blocked = Path.Combine(root.FullName, "file");
            File.WriteAllText(blocked, "");
            var logging = new LogFacility();
            var recorder = new LogRecorder();
            logging.AddSink(recorder);
            var folder = new ReplayFolder(Path.Combine(blocked, ReplayFolder.FolderName), logging);

            Assert.Null(folder.Write(ReplayFileTests.Sample()));
            Assert.Contains(recorder.Lines, line => line.Contains("The replay of level 34 could not be written", StringComparison.Ordinal));
        }
        finally
        {
            root.Delete(recursive: true);
        }
    }
}
