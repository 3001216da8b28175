using System.Security.Cryptography;
using System.Text.Json;
using Brickfall.Engine.Platform.Files;

namespace Brickfall.Engine.Platform.Preferences;

/// <summary>Reads and writes the preferences file: atomic replacement on write; on read, a damaged file is set aside and values of the wrong type are left out.</summary>
internal static class PreferenceFile
{
    /// <summary>The suffix, before a random part, of the file a write is prepared in before it replaces the real one.</summary>
    public const string TemporarySuffix = ".tmp-";

    private const int TemporaryNameBytes = 16;

    /// <summary>The suffix (before a number) of a damaged file that was set aside.</summary>
    public const string SetAsideSuffix = ".corrupt-";

    /// <summary>The largest file read as settings; the game's own settings take a few hundred bytes.</summary>
    public const int MaxBytes = 64 * 1024;

    private const string IntegersProperty = "Integers";
    private const string StringsProperty = "Strings";

    /// <summary>Reads the settings at <paramref name="path"/>, keeping every value that has its right type.</summary>
    /// <remarks>Only an ordinary file is opened, and no more than <see cref="MaxBytes"/> of it is read.</remarks>
    public static PreferenceReading Read(string path)
    {
        switch (FileKinds.Of(path))
        {
            case FileKind.Absent:
                return Empty(PreferenceReadOutcome.Absent, null);
            case FileKind.Directory or FileKind.Special:
                return Empty(PreferenceReadOutcome.NotARegularFile, "it is not an ordinary file");
            case FileKind.Unknown when DanglingLinkTarget(path) is { } missing:
                return Empty(PreferenceReadOutcome.Unreadable, "it is a link to \"" + missing + "\", which does not exist");
            case FileKind.Unknown:
                return Empty(PreferenceReadOutcome.Unreadable, "its type cannot be told");
        }

        byte[] bytes;
        try
        {
            bytes = ReadAtMost(path, MaxBytes + 1);
        }
        catch (FileNotFoundException)
        {
            return Empty(PreferenceReadOutcome.Absent, null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Empty(PreferenceReadOutcome.Unreadable, e.Message);
        }
        // An empty file holds nothing to lose (a "touch"ed path, say): it is a first run, written over at the first change.
        if (bytes.Length == 0)
            return Empty(PreferenceReadOutcome.Absent, null);
        if (!LooksLikeSettings(bytes))
            return Empty(PreferenceReadOutcome.NotASettingsFile, "it does not begin as a settings object");
        if (bytes.Length > MaxBytes)
            return Empty(PreferenceReadOutcome.Damaged, "it is larger than " + MaxBytes + " bytes");
        return Parse(bytes);
    }

    private static string? DanglingLinkTarget(string path)
    {
        try
        {
            var info = new FileInfo(path);
            return info.LinkTarget is { } target && info.ResolveLinkTarget(returnFinalTarget: true) is { Exists: false } ? target : null;
        }
        catch (IOException)
        {
            return null;
        }
    }

    // A settings file that was damaged still begins as one (or is empty, or zeros from a lost write); anything else
    // at the path is someone else's file, which is not the game's to rename or replace.
    private static bool LooksLikeSettings(ReadOnlySpan<byte> bytes)
    {
        if (bytes.StartsWith(Utf8ByteOrderMark))
            bytes = bytes[Utf8ByteOrderMark.Length..];
        var start = bytes.IndexOfAnyExcept(" \t\r\n"u8);
        return start < 0 || bytes[start] == (byte)'{' || !bytes.ContainsAnyExcept((byte)0);
    }

    /// <summary>Reads settings from the bytes of a file: a JSON object with an "Integers" and a "Strings" object.</summary>
    public static PreferenceReading Parse(ReadOnlySpan<byte> bytes)
    {
        if (bytes.StartsWith(Utf8ByteOrderMark))
            bytes = bytes[Utf8ByteOrderMark.Length..];
        // The JSON reader checks the text's encoding only where it turns names and strings into text, too late to refuse the file whole.
        if (!System.Text.Unicode.Utf8.IsValid(bytes))
            return Empty(PreferenceReadOutcome.Damaged, "it is not UTF-8 text");
        try
        {
            using var json = JsonDocument.Parse(bytes.ToArray());
            if (json.RootElement.ValueKind != JsonValueKind.Object)
                return Empty(PreferenceReadOutcome.Damaged, "the file holds no settings object");
            var document = new PreferenceDocument();
            var dropped = new List<string>();
            foreach (var section in json.RootElement.EnumerateObject())
            {
                if (section.NameEquals(IntegersProperty))
                    ReadIntegers(section.Value, document, dropped);
                else if (section.NameEquals(StringsProperty))
                    ReadStrings(section.Value, document, dropped);
                else
                    dropped.Add("the unknown entry \"" + NameOf(section) + "\"");
            }
            return new PreferenceReading(document, PreferenceReadOutcome.Read, null, dropped);
        }
        catch (JsonException e)
        {
            return Empty(PreferenceReadOutcome.Damaged, e.Message);
        }
        catch (InvalidOperationException)
        {
            return Empty(PreferenceReadOutcome.Damaged, "a section's name is not valid text (a broken escape)");
        }
    }

    private static ReadOnlySpan<byte> Utf8ByteOrderMark => [0xEF, 0xBB, 0xBF];

    private static void ReadIntegers(JsonElement section, PreferenceDocument document, List<string> dropped)
    {
        if (section.ValueKind != JsonValueKind.Object)
        {
            dropped.Add("\"" + IntegersProperty + "\", which is not an object");
            return;
        }
        foreach (var entry in section.EnumerateObject())
        {
            if (!TryName(entry, out var name))
                dropped.Add("an integer setting whose name is not valid text");
            else if (entry.Value.ValueKind == JsonValueKind.Number && entry.Value.TryGetInt32(out var value))
            {
                // The last of a key given twice is kept, as a JSON reader reads it; the first is told, since the next write leaves it out.
                if (document.Integers.TryGetValue(name, out var earlier))
                    dropped.Add(earlier.ToString(System.Globalization.CultureInfo.InvariantCulture) + ", the first value of the integer setting \"" + name + "\" given twice");
                document.Integers[name] = value;
            }
            else
                dropped.Add("the integer setting \"" + name + "\", which holds " + Describe(entry.Value));
        }
    }

    private static void ReadStrings(JsonElement section, PreferenceDocument document, List<string> dropped)
    {
        if (section.ValueKind != JsonValueKind.Object)
        {
            dropped.Add("\"" + StringsProperty + "\", which is not an object");
            return;
        }
        foreach (var entry in section.EnumerateObject())
        {
            if (!TryName(entry, out var name))
                dropped.Add("a string setting whose name is not valid text");
            else if (entry.Value.ValueKind != JsonValueKind.String)
                dropped.Add("the string setting \"" + name + "\", which holds " + Describe(entry.Value));
            else if (!TryText(entry.Value, out var text))
                dropped.Add("the string setting \"" + name + "\", whose text is not valid (a broken escape)");
            else
            {
                if (document.Strings.TryGetValue(name, out var earlier))
                    dropped.Add("\"" + earlier + "\", the first value of the string setting \"" + name + "\" given twice");
                document.Strings[name] = text;
            }
        }
        // A key holds one value of one type; a file that gives both keeps the integer.
        foreach (var key in document.Strings.Keys.Where(document.Integers.ContainsKey).ToList())
        {
            document.Strings.Remove(key);
            dropped.Add("the string setting \"" + key + "\", which is also stored as an integer");
        }
    }

    // A name or text with a lone surrogate escape ("\ud800") is valid JSON but no text; the reader says so by throwing.
    private static bool TryName(JsonProperty entry, out string name)
    {
        try
        {
            name = entry.Name;
            return true;
        }
        catch (InvalidOperationException)
        {
            name = "";
            return false;
        }
    }

    private static bool TryText(JsonElement value, out string text)
    {
        try
        {
            text = value.GetString()!;
            return true;
        }
        catch (InvalidOperationException)
        {
            text = "";
            return false;
        }
    }

    private static string NameOf(JsonProperty section) => TryName(section, out var name) ? name : "(a name that is not valid text)";

    private static string Describe(JsonElement value)
    {
        var text = value.GetRawText();
        return value.ValueKind + " " + (text.Length > 40 ? text[..40] + "..." : text);
    }

    private static PreferenceReading Empty(PreferenceReadOutcome outcome, string? reason) =>
        new(new PreferenceDocument(), outcome, reason, []);

    private static byte[] ReadAtMost(string path, int limit)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 1, FileOptions.SequentialScan);
        var buffer = new byte[limit];
        var total = 0;
        int read;
        while (total < limit && (read = stream.Read(buffer, total, limit - total)) > 0)
            total += read;
        return buffer.AsSpan(0, total).ToArray();
    }

    /// <summary>Copies the file at <paramref name="path"/> to the first free "path.corrupt-N", leaving it in place; returns the copy's name.</summary>
    public static string CopyAside(string path)
    {
        var candidate = FreeSetAsideName(path);
        File.Copy(path, candidate, overwrite: false);
        return candidate;
    }

    /// <summary>Renames the file at <paramref name="path"/> to the first free "path.corrupt-N" (N from 1) and returns that name.</summary>
    public static string SetAside(string path)
    {
        if (FileKinds.Of(path) != FileKind.Regular)
            throw new IOException("\"" + path + "\" is not an ordinary file");
        var candidate = FreeSetAsideName(path);
        File.Move(path, candidate, overwrite: false);
        return candidate;
    }

    private static string FreeSetAsideName(string path)
    {
        for (var n = 1; ; n++)
        {
            var candidate = path + SetAsideSuffix + n;
            if (FileKinds.Of(candidate) == FileKind.Absent)
                return candidate;
        }
    }

    /// <summary>Replaces the file at <paramref name="path"/> with <paramref name="document"/>: written in full and flushed to disk beside it, then renamed over it.</summary>
    /// <remarks>
    /// A crash at any point leaves either the old file or the new one, never a part of either. The new file is prepared
    /// under a name no one can guess, created only if nothing is there (a link planted at that name is never followed),
    /// and takes the old file's permissions. A settings file that is a symbolic link is written through to the file it
    /// names, which stays a link; a link to nothing is refused.
    /// </remarks>
    /// <exception cref="PreferenceFileTooLargeException">The file would be larger than the reader accepts; nothing was written.</exception>
    /// <exception cref="IOException">The file could not be written; the old one is as it was.</exception>
    public static void Write(string path, PreferenceDocument document)
    {
        var bytes = Serialize(document);
        if (bytes.Length > MaxBytes)
            throw new PreferenceFileTooLargeException(bytes.Length);

        var target = WriteTarget(path);
        var directory = Path.GetDirectoryName(target);
        if (!string.IsNullOrEmpty(directory))
            Directory.CreateDirectory(directory);

        var temporaryPath = target + TemporarySuffix + Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(TemporaryNameBytes));
        var created = false;
        try
        {
            using (var stream = new FileStream(temporaryPath, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                created = true;
                KeepPermissions(target, stream);
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporaryPath, target, overwrite: true);
        }
        catch
        {
            if (created)
                TryDelete(temporaryPath);
            throw;
        }
    }

    /// <summary>The bytes <see cref="Write"/> puts in the file for <paramref name="document"/>.</summary>
    public static byte[] Serialize(PreferenceDocument document) =>
        JsonSerializer.SerializeToUtf8Bytes(document, PreferenceJsonContext.Writing.PreferenceDocument);

    /// <summary>Removes what writes killed half-way left beside the settings file; anything else is left alone.</summary>
    public static void RemoveLeftovers(string path)
    {
        try
        {
            var target = WriteTarget(path);
            var directory = Path.GetDirectoryName(target);
            if (string.IsNullOrEmpty(directory) || !Directory.Exists(directory))
                return;
            var prefix = Path.GetFileName(target) + TemporarySuffix;
            foreach (var leftover in Directory.EnumerateFiles(directory, prefix + "*"))
            {
                var name = Path.GetFileName(leftover.AsSpan())[prefix.Length..];
                if (name.Length == TemporaryNameBytes * 2 && !name.ContainsAnyExcept("0123456789abcdef"))
                    TryDelete(leftover);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A leftover is harmless: it is never read.
        }
    }

    /// <summary>The file a write at the path replaces, or the full path itself where a link there leads nowhere.</summary>
    public static string WriteTargetOrPath(string path)
    {
        try
        {
            return WriteTarget(path);
        }
        catch (IOException)
        {
            return Path.GetFullPath(path);
        }
    }

    // The file a write replaces: the path itself, or the file a link there leads to.
    private static string WriteTarget(string path)
    {
        var full = Path.GetFullPath(path);
        var info = new FileInfo(full);
        if (info.LinkTarget is null)
            return full;
        var final = info.ResolveLinkTarget(returnFinalTarget: true);
        if (final is null || !final.Exists)
            throw new IOException("\"" + path + "\" is a link to \"" + (final?.FullName ?? info.LinkTarget) + "\", which does not exist; settings are written only into a file that is there");
        return final.FullName;
    }

    private static void KeepPermissions(string target, FileStream temporary)
    {
        if (OperatingSystem.IsWindows() || FileKinds.Of(target) != FileKind.Regular)
            return;
        var mode = File.GetUnixFileMode(target);
        if (File.GetUnixFileMode(temporary.SafeFileHandle) != mode)
            File.SetUnixFileMode(temporary.SafeFileHandle, mode);
    }

    private static void TryDelete(string path)
    {
        try
        {
            if (File.Exists(path))
                File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A leftover temporary file is harmless: it is never read, and the next start removes it.
        }
    }
}
