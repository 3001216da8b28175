/*
 * Exercises ServiceEventLog both with a real temporary folder and with no folder at all. Each test
 * builds its own log, appends events, then reads back either the file on disk or the lines held in
 * memory. xUnit creates a new instance of the class per test, so every test gets its own folder
 * and Dispose removes it.
 */
using System.Text.Json;
using Brickfall.Engine.Logging;
using Brickfall.Services.Sdk;

namespace Brickfall.Tests.Services.Sdk;

public sealed class ServiceEventLogTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("brickfall-services-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void EveryLineOfTheFileIsAJsonObjectFromItsFirstByte()
    {
        var log = new ServiceEventLog("adjust", _folder, new LogFacility());
        log.Append("start", new KeyValuePair<string, object>("app_token", "abc"));
        log.Append("track", new KeyValuePair<string, object>("level", 3));

        var path = Directory.GetFiles(_folder, "*.jsonl", SearchOption.AllDirectories).Single();
        // Checked on raw bytes because a byte order mark would come first here, while ReadAllLines
        // would silently strip it.
        Assert.Equal((byte)'{', File.ReadAllBytes(path)[0]);
        var lines = File.ReadAllLines(path);
        Assert.Equal(2, lines.Length);
        Assert.All(lines, line => Assert.Equal(JsonValueKind.Object, JsonDocument.Parse(line).RootElement.ValueKind));
    }

    [Fact]
    public void AFileThatGrewFullAcrossRunsMovesAsideAndANewOneBegins()
    {
        var path = Path.Combine(_folder, "adjust.jsonl");
        File.WriteAllText(path, new string('x', (int)ServiceEventLog.MaxFileBytes) + "\n");
        // An older set-aside file already exists, so the move has to replace it; the length check
        // below would fail if "older" had survived.
        File.WriteAllText(path + ServiceEventLog.PreviousFileSuffix, "older");

        var log = new ServiceEventLog("adjust", _folder, new LogFacility());
        log.Append("start");
        log.Append("track");

        Assert.Equal(2, File.ReadAllLines(path).Length);
        Assert.Equal(ServiceEventLog.MaxFileBytes + 1, new FileInfo(path + ServiceEventLog.PreviousFileSuffix).Length);
    }

    [Fact]
    public void TheLinesKeptInMemoryAreBoundedToTheLatest()
    {
        var log = new ServiceEventLog("adjust", null, new LogFacility());

        for (var i = 0; i < ServiceEventLog.MaxLinesInMemory * 3; i++)
            log.Append("event" + i);

        // The count may sit up to a tenth below the limit, which leaves room for dropping several
        // lines at a time.
        Assert.InRange(log.Lines.Count, ServiceEventLog.MaxLinesInMemory * 9 / 10, ServiceEventLog.MaxLinesInMemory);
        Assert.Contains("event" + (ServiceEventLog.MaxLinesInMemory * 3 - 1), log.Lines[^1], StringComparison.Ordinal);
    }
}
