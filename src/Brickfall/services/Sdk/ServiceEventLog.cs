using System.Globalization;
using System.Text;
using System.Text.Json;
using Brickfall.Engine.Logging;

namespace Brickfall.Services.Sdk;

/// <summary>What a simulated outside service received: one JSON line per call, kept in memory and appended to the service's file.</summary>
/// <remarks>
/// Safe to call from any thread. A file that cannot be written is reported once and the lines stay in memory.
/// A line is in the file whole or not at all: what a full disk took of a line that did not fit is cut off again, and
/// a line an earlier run left cut short (a crash in the middle of a write) is cut off before this run's first line.
/// Both are bounded across runs: memory keeps the latest <see cref="MaxLinesInMemory"/> lines, and a file that
/// passes <see cref="MaxFileBytes"/> becomes "{service}.jsonl.1" (replacing the one before) and a new file begins.
/// </remarks>
public sealed class ServiceEventLog
{
    public const int MaxLinesInMemory = 10_000;

    public const long MaxFileBytes = 1024 * 1024;

    /// <summary>The suffix of the previous, full file.</summary>
    public const string PreviousFileSuffix = ".1";

    // JSON lines: a byte-order mark would make the first line unreadable to line-by-line readers.
    private static readonly UTF8Encoding _utf8WithoutMark = new(encoderShouldEmitUTF8Identifier: false);

    private readonly Lock _lock = new();
    private readonly List<string> _lines = [];
    private readonly string? _path;
    private readonly Logger _logger;
    private bool _writeFailed;
    private long _fileBytes = -1;

    /// <summary>A log for <paramref name="service"/> in <paramref name="folder"/> ("{service}.jsonl"); a null folder keeps the lines in memory only.</summary>
    public ServiceEventLog(string service, string? folder, LogFacility logging)
    {
        _logger = logging.GetLogger(typeof(ServiceEventLog));
        _path = folder is null ? null : Path.Combine(folder, service + ".jsonl");
    }

    /// <summary>Opens the file at the path for writing at its end; a seam for tests that need a disk that fills up.</summary>
    internal Func<string, Stream> OpenForAppend { get; init; } = OpenForAppending;

    /// <summary>The file the lines are appended to, or null.</summary>
    public string? FilePath => _path;

    /// <summary>The lines written so far in this run.</summary>
    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (_lock)
                return [.. _lines];
        }
    }

    /// <summary>Writes one line: the call's name and its parameters (strings, integers, floating point numbers or booleans).</summary>
    public void Append(string name, params ReadOnlySpan<KeyValuePair<string, object>> parameters)
    {
        var line = Format(name, parameters);
        lock (_lock)
        {
            if (_lines.Count == MaxLinesInMemory)
                _lines.RemoveRange(0, MaxLinesInMemory / 10);
            _lines.Add(line);
            if (_path is null || _writeFailed)
                return;
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
                if (_fileBytes < 0)
                    _fileBytes = MendTornEnd(_path);
                if (_fileBytes >= MaxFileBytes)
                {
                    File.Move(_path, _path + PreviousFileSuffix, overwrite: true);
                    _fileBytes = 0;
                }
                var bytes = _utf8WithoutMark.GetBytes(line + "\n");
                using (var file = OpenForAppend(_path))
                    WriteWhole(file, bytes);
                _fileBytes += bytes.Length;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                _writeFailed = true;
                _logger.Error("Could not write the service log " + _path + ": " + e.Message + "; its lines are kept in memory for this run.");
            }
        }
    }

    /// <summary>
    /// The lines of a service's file that were written whole, oldest first: a last line without its end (one being
    /// written, or one cut short) is left out. A missing file has none.
    /// </summary>
    public static IReadOnlyList<string> ReadWholeLines(string path)
    {
        if (!File.Exists(path)) return [];
        var text = File.ReadAllText(path, _utf8WithoutMark);
        var lines = text.Split('\n');
        // After the last line's end comes an empty piece, or the start of a line that did not end.
        return lines[..^1];
    }

    internal static Stream OpenForAppending(string path)
    {
        // Unbuffered, so that a write that fails has reached the file as far as it got and no further, and that part can be cut off.
        var file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.Read, bufferSize: 0);
        file.Seek(0, SeekOrigin.End);
        return file;
    }

    private static void WriteWhole(Stream file, byte[] line)
    {
        var end = file.Length;
        try
        {
            file.Write(line);
        }
        catch (IOException)
        {
            // A full disk may have taken part of the line: that part goes, or the next line would be joined onto it.
            try
            {
                file.SetLength(end);
            }
            catch (IOException)
            {
                // The next run cuts it off before its first line.
            }
            throw;
        }
    }

    // The size of the file once a line an earlier run left without its end is cut off.
    private long MendTornEnd(string path)
    {
        if (!File.Exists(path)) return 0;
        using var file = new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.Read);
        var length = file.Length;
        var chunk = new byte[4096];
        var end = length;
        while (end > 0)
        {
            var size = (int)Math.Min(chunk.Length, end);
            file.Position = end - size;
            file.ReadExactly(chunk, 0, size);
            var lastEnd = chunk.AsSpan(0, size).LastIndexOf((byte)'\n');
            if (lastEnd >= 0)
            {
                end = end - size + lastEnd + 1;
                break;
            }
            end -= size;
        }
        if (end < length)
        {
            file.SetLength(end);
            _logger.Warn("The service log " + path + " ended in a line cut short (" + (length - end) + " bytes, from a write an earlier run did not finish); it was cut off.");
        }
        return end;
    }

    private static string Format(string name, ReadOnlySpan<KeyValuePair<string, object>> parameters)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("event", name);
            if (parameters.Length > 0)
            {
                json.WriteStartObject("parameters");
                foreach (var (key, value) in parameters)
                {
                    switch (value)
                    {
                        case string text: json.WriteString(key, text); break;
                        case int number: json.WriteNumber(key, number); break;
                        case long number: json.WriteNumber(key, number); break;
                        case float number: json.WriteNumber(key, number); break;
                        case double number: json.WriteNumber(key, number); break;
                        case bool flag: json.WriteBoolean(key, flag); break;
                        default: json.WriteString(key, Convert.ToString(value, CultureInfo.InvariantCulture)); break;
                    }
                }
                json.WriteEndObject();
            }
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }
}
