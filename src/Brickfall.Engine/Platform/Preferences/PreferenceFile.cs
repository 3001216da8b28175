using System.Text.Json;

namespace Brickfall.Engine.Platform.Preferences;

/// <summary>Reads and writes the preferences file: atomic replacement on write, a damaged file set aside on read.</summary>
internal static class PreferenceFile
{
    /// <summary>The suffix of the file a write is prepared in before it replaces the real one.</summary>
    public const string TemporarySuffix = ".tmp";

    /// <summary>The suffix (before a number) of a damaged file that was set aside.</summary>
    public const string SetAsideSuffix = ".corrupt-";

    /// <summary>Reads the document at <paramref name="path"/>; an absent file is an empty document.</summary>
    /// <exception cref="InvalidDataException">The file exists but cannot be read or is not a preferences document.</exception>
    public static PreferenceDocument Read(string path)
    {
        if (!File.Exists(path))
            return new PreferenceDocument();

        PreferenceDocument? document;
        try
        {
            var bytes = File.ReadAllBytes(path);
            document = JsonSerializer.Deserialize(bytes, PreferenceJsonContext.Default.PreferenceDocument);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            throw new InvalidDataException(e.Message, e);
        }

        if (document is null)
            throw new InvalidDataException("the file holds no settings object");
        foreach (var (key, value) in document.Strings)
        {
            if (value is null)
                throw new InvalidDataException("the string setting \"" + key + "\" is null");
            if (document.Integers.ContainsKey(key))
                throw new InvalidDataException("the setting \"" + key + "\" is stored both as an integer and as a string");
        }
        return document;
    }

    /// <summary>Renames the file at <paramref name="path"/> to the first free "path.corrupt-N" (N from 1) and returns that name.</summary>
    public static string SetAside(string path)
    {
        for (var n = 1; ; n++)
        {
            var candidate = path + SetAsideSuffix + n;
            if (File.Exists(candidate) || Directory.Exists(candidate))
                continue;
            File.Move(path, candidate, overwrite: false);
            return candidate;
        }
    }

    /// <summary>Replaces the file at <paramref name="path"/> with <paramref name="document"/>: written in full and flushed to disk beside it, then renamed over it.</summary>
    /// <remarks>A crash at any point leaves either the old file or the new one, never a part of either.</remarks>
    public static void Write(string path, PreferenceDocument document)
    {
        var directory = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(directory))
            Directory.CreateDirectory(directory);

        var bytes = JsonSerializer.SerializeToUtf8Bytes(document, PreferenceJsonContext.Default.PreferenceDocument);
        var temporaryPath = path + TemporarySuffix;
        try
        {
            using (var stream = new FileStream(temporaryPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporaryPath, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporaryPath);
            throw;
        }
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
            // A leftover temporary file is harmless: it is never read, and the next write replaces it.
        }
    }
}
