/*
 * Tests the event log that writes one JSON object per line to a file, or keeps its lines in memory
 * when it has no folder. The cases cover the file's format, moving a full file aside, a disk that
 * runs out of room, a last line cut short by an earlier run, and the bound on the lines in memory.
 * Tests that need a file use a temporary folder of their own, which Dispose deletes. RoomFor wraps
 * the log's file stream and takes its remaining bytes from a DiskRoom to play the full disk.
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
        // A byte order mark would come before the brace and make the first line unreadable to a
        // strict JSON parser.
        Assert.Equal((byte)'{', File.ReadAllBytes(path)[0]);
        var lines = File.ReadAllLines(path);
        Assert.Equal(2, lines.Length);
        Assert.All(lines, line => Assert.Equal(JsonValueKind.Object, JsonDocument.Parse(line).RootElement.ValueKind));
    }

    [Fact]
    public void AFileThatGrewFullAcrossRunsMovesAsideAndANewOneBegins()
    {
        var path = Path.Combine(_folder, "adjust.jsonl");
        // The file holds one byte more than the limit before the log is created, so the log has to
        // notice a size it did not write itself.
        File.WriteAllText(path, new string('x', (int)ServiceEventLog.MaxFileBytes) + "\n");
        // An older moved file already has the target name, so the move must replace it.
        File.WriteAllText(path + ServiceEventLog.PreviousFileSuffix, "older");

        var log = new ServiceEventLog("adjust", _folder, new LogFacility());
        log.Append("start");
        log.Append("track");

        Assert.Equal(2, File.ReadAllLines(path).Length);
        // This length belongs to the full file, which shows that it took the place of the five
        // bytes of "older".
        Assert.Equal(ServiceEventLog.MaxFileBytes + 1, new FileInfo(path + ServiceEventLog.PreviousFileSuffix).Length);
    }

    [Fact]
    public void ALineTheDiskHasNoRoomForIsLeftOutWholeAndTheNextRunsFirstLineStandsOnItsOwn()
    {
        var path = Path.Combine(_folder, "adjust.jsonl");
        var logging = new LogFacility();
        var recorder = new LogRecorder();
        logging.AddSink(recorder);
        // The first line takes 50 bytes and its line end, so fewer than ten are left and the
        // second line can land only in part.
        var disk = new DiskRoom { Bytes = 60 };
        var full = new ServiceEventLog("adjust", _folder, logging) { OpenForAppend = file => new RoomFor(disk, ServiceEventLog.OpenForAppending(file)) };

        full.Append("start", new KeyValuePair<string, object>("app_token", "abc"));
        full.Append("track", new KeyValuePair<string, object>("level", 3));
        full.Append("track", new KeyValuePair<string, object>("level", 4));
        // A new log without the limited stream plays the next run; its line must not be joined to
        // remains of the failed write.
        new ServiceEventLog("adjust", _folder, new LogFacility()).Append("session_start");

        Assert.Equal(["""{"event":"start","parameters":{"app_token":"abc"}}""", """{"event":"session_start"}"""], File.ReadAllLines(path));
        // Two appends found no room, yet only one message is logged.
        Assert.Contains("No space left on device", Assert.Single(recorder.Lines), StringComparison.Ordinal);
    }

    [Fact]
    public void ALineAnEarlierRunLeftCutShortIsCutOffBeforeTheNextLineIsWritten()
    {
        var path = Path.Combine(_folder, "adjust.jsonl");
        // The second line has neither a closing brace nor a line end, as when a run stops in the
        // middle of a write.
        File.WriteAllText(path, "{\"event\":\"start\"}\n{\"event\":\"tra");
        var logging = new LogFacility();
        var recorder = new LogRecorder();
        logging.AddSink(recorder);

        new ServiceEventLog("adjust", _folder, logging).Append("session_start");

        Assert.Equal(["""{"event":"start"}""", """{"event":"session_start"}"""], File.ReadAllLines(path));
        Assert.StartsWith("[WARN]", Assert.Single(recorder.Lines), StringComparison.Ordinal);
    }

    /// <summary>
    /// Only text closed by a line end counts as a line, so the third row, which has none, yields
    /// zero and not one broken entry.
    /// </summary>
    [Theory]
    [InlineData("{\"event\":\"start\"}\n{\"event\":\"tra", 1)]
    [InlineData("{\"event\":\"start\"}\n{\"event\":\"track\"}\n", 2)]
    [InlineData("{\"event\":\"sta", 0)]
    [InlineData("", 0)]
    public void AReaderTakesTheWholeLinesAndSkipsATornLastOne(string text, int whole)
    {
        var path = Path.Combine(_folder, "adjust.jsonl");
        File.WriteAllText(path, text);

        var lines = ServiceEventLog.ReadWholeLines(path);

        Assert.Equal(whole, lines.Count);
        Assert.All(lines, line => Assert.Equal(JsonValueKind.Object, JsonDocument.Parse(line).RootElement.ValueKind));
    }

    [Fact]
    public void TheLinesKeptInMemoryAreBoundedToTheLatest()
    {
        // Without a folder the log has only its lines in memory.
        var log = new ServiceEventLog("adjust", null, new LogFacility());

        for (var i = 0; i < ServiceEventLog.MaxLinesInMemory * 3; i++)
            log.Append("event" + i);

        // The lower bound of nine tenths lets the log drop old lines in batches rather than one at
        // a time.
        Assert.InRange(log.Lines.Count, ServiceEventLog.MaxLinesInMemory * 9 / 10, ServiceEventLog.MaxLinesInMemory);
        Assert.Contains("event" + (ServiceEventLog.MaxLinesInMemory * 3 - 1), log.Lines[^1], StringComparison.Ordinal);
    }
}

/// <summary>
/// The count is kept apart from the stream, so the room already used stays used when the file is
/// opened again through a new RoomFor.
/// </summary>
internal sealed class DiskRoom
{
    public int Bytes { get; set; }
}

/// <summary>A file on a disk with room for only so many more bytes: a write that does not fit lands in part, then fails as a full disk does.</summary>
internal sealed class RoomFor(DiskRoom room, Stream file) : Stream
{
    public override bool CanRead => false;
    public override bool CanSeek => true;
    public override bool CanWrite => true;
    public override long Length => file.Length;

    public override long Position
    {
        get => file.Position;
        set => file.Position = value;
    }

    public override void Write(byte[] buffer, int offset, int count)
    {
        // With 9 bytes of room, a write of 40 puts 9 into the file, brings the room to 0 and then
        // throws, leaving a torn line for the log to deal with.
        var fits = Math.Min(count, room.Bytes);
        file.Write(buffer, offset, fits);
        room.Bytes -= fits;
        if (fits < count) throw new IOException("No space left on device");
    }

    public override void Flush() => file.Flush();
    public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    public override long Seek(long offset, SeekOrigin origin) => file.Seek(offset, origin);
    /// <summary>
    /// Shortening the file gives no room back to the DiskRoom, so the disk stays full for later
    /// writes.
    /// </summary>
    public override void SetLength(long value) => file.SetLength(value);

    protected override void Dispose(bool disposing)
    {
        if (disposing) file.Dispose();
        base.Dispose(disposing);
    }
}
