using Brickfall.Engine.Logging;

namespace Brickfall.Engine.Platform.Preferences;

/// <summary>The game's preferences, kept in memory and, when opened on a file, written to it at every change.</summary>
/// <remarks>
/// Each change that alters a value rewrites the whole file atomically before the call returns, so a value that was
/// set survives a crash right after; writing a value equal to the stored one writes nothing. A file that is no
/// settings document is renamed aside (never deleted), the error is logged and the game starts on defaults; a value
/// of the wrong type is left out with an error and the others are kept; a file that cannot be opened, or a path
/// that names no ordinary file, is left alone and this run's changes stay in memory. A failed write
/// is logged, the values stay in memory and the next change or <see cref="Save"/> tries again. A change that would
/// make the file larger than a start reads is refused with an error, and the file stays as it was. A store opened
/// for a run (<see cref="OpenForRun"/>) keeps every other run off its file until it is disposed. Main thread only.
/// </remarks>
public sealed class PreferenceStore : IPreferences, IDisposable
{
    private readonly string? _path;
    private readonly Logger? _logger;
    private readonly Dictionary<string, int> _integers;
    private readonly Dictionary<string, string> _strings;
    private readonly bool _canWrite;
    private bool _unsaved;
    private bool _lastWriteFailed;
    private PreferenceFileLock? _lock;

    private PreferenceStore(string? path, Logger? logger, PreferenceDocument document, bool canWrite)
    {
        _path = path;
        _logger = logger;
        _integers = document.Integers;
        _strings = document.Strings;
        _canWrite = canWrite;
    }

    /// <summary>The file the preferences live in; null for a store kept only in memory.</summary>
    public string? FilePath => _path;

    /// <summary>Whether changes go to <see cref="FilePath"/>; false when the path names no file of ours (a device, someone else's file) or it could not be read.</summary>
    public bool IsSaved => _path is not null && _canWrite;

    /// <summary>A store that lives only as long as the process, for tests and runs that keep nothing.</summary>
    public static PreferenceStore InMemory() => new(null, null, new PreferenceDocument(), canWrite: false);

    /// <summary>Opens the preferences stored at <paramref name="path"/> (absent: none yet), logging through <paramref name="logging"/>.</summary>
    /// <param name="path">The preferences file.</param>
    /// <param name="logging">Where what was wrong with the file is logged.</param>
    /// <param name="pathIsOurs">
    /// True when the path is the game's own file in its own folder: anything there that holds no settings is a damaged
    /// settings file and is set aside like one. A path someone chose may name their own file, which is left alone.
    /// </param>
    public static PreferenceStore Open(string path, LogFacility logging, bool pathIsOurs = false)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        var logger = logging.GetLogger(typeof(PreferenceStore));
        var reading = PreferenceFile.Read(path);
        switch (reading.Outcome)
        {
            case PreferenceReadOutcome.Damaged:
                return OpenOverDamagedFile(path, logger, reading.Reason!);
            case PreferenceReadOutcome.Unreadable:
                // Unreadable is not damaged: the file may be fine once the lock or the permission is gone, so it stays untouched.
                logger.Error("The preferences file \"" + path + "\" cannot be read (" + reading.Reason
                    + "); it is left as it is, the game starts on default settings and this run's changes are not saved.");
                return new PreferenceStore(path, logger, new PreferenceDocument(), canWrite: false);
            case PreferenceReadOutcome.NotASettingsFile when pathIsOurs:
                return OpenOverDamagedFile(path, logger, reading.Reason!);
            case PreferenceReadOutcome.NotASettingsFile:
                logger.Error("The preferences path \"" + path + "\" names a file that holds no settings (" + reading.Reason
                    + "); it is left as it is, the game starts on default settings and this run's changes are not saved.");
                return new PreferenceStore(path, logger, new PreferenceDocument(), canWrite: false);
            case PreferenceReadOutcome.NotARegularFile:
                logger.Error("The preferences path \"" + path + "\" names a folder, a device or a pipe, not a file; it is neither read nor changed, and this run's settings are not saved.");
                return new PreferenceStore(path, logger, new PreferenceDocument(), canWrite: false);
        }
        if (reading.DroppedValues.Count > 0)
            KeepCopyOfDroppedValues(path, logger, reading.DroppedValues);
        PreferenceFile.RemoveLeftovers(path);
        return new PreferenceStore(path, logger, reading.Document, canWrite: true);
    }

    /// <summary>
    /// Opens the preferences at <paramref name="path"/> as <see cref="Open"/> does, for a run of the game: the file is
    /// locked first and stays locked until the store is disposed, so that a second run cannot overwrite what this one saves.
    /// </summary>
    /// <exception cref="PreferencesInUseException">Another run, in this process or another, holds the file.</exception>
    public static PreferenceStore OpenForRun(string path, LogFacility logging, bool pathIsOurs = false)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        var fileLock = PreferenceFileLock.Take(path, logging.GetLogger(typeof(PreferenceStore)));
        try
        {
            var store = Open(path, logging, pathIsOurs);
            store._lock = fileLock;
            return store;
        }
        catch
        {
            fileLock?.Dispose();
            throw;
        }
    }

    /// <summary>Writes what is unsaved and lets go of the file's lock, if this store holds it.</summary>
    public void Dispose()
    {
        Save();
        _lock?.Dispose();
        _lock = null;
    }

    public int GetInt(string key, int defaultValue = 0)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _integers.TryGetValue(key, out var value) ? value : defaultValue;
    }

    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_integers.TryGetValue(key, out var stored) && stored == value)
            return;
        var before = ValueOf(key);
        _strings.Remove(key);
        _integers[key] = value;
        Changed(key, before);
    }

    public string GetString(string key, string defaultValue = "")
    {
        ArgumentNullException.ThrowIfNull(key);
        return _strings.TryGetValue(key, out var value) ? value : defaultValue;
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        if (_strings.TryGetValue(key, out var stored) && string.Equals(stored, value, StringComparison.Ordinal))
            return;
        var before = ValueOf(key);
        _integers.Remove(key);
        _strings[key] = value;
        Changed(key, before);
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _integers.ContainsKey(key) || _strings.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        var removedInteger = _integers.Remove(key);
        var removedString = _strings.Remove(key);
        if (removedInteger || removedString)
            Changed();
    }

    public void DeleteAll()
    {
        if (_integers.Count == 0 && _strings.Count == 0)
            return;
        _integers.Clear();
        _strings.Clear();
        Changed();
    }

    public void Save()
    {
        if (_unsaved)
            Write();
    }

    private static PreferenceStore OpenOverDamagedFile(string path, Logger logger, string damage)
    {
        try
        {
            var keptAs = PreferenceFile.SetAside(path);
            logger.Error("The preferences file \"" + path + "\" cannot be read (" + damage + "); it was kept as \""
                + keptAs + "\" and the game starts on default settings.");
            return new PreferenceStore(path, logger, new PreferenceDocument(), canWrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Writing now would replace the only copy of the player's settings, so this run keeps its changes in memory.
            logger.Error("The preferences file \"" + path + "\" cannot be read (" + damage + ") nor set aside ("
                + e.Message + "); the game starts on default settings and this run's changes are not saved.");
            return new PreferenceStore(path, logger, new PreferenceDocument(), canWrite: false);
        }
    }

    // The good values are used; the file as it was is copied aside first, since the next write leaves the bad ones out.
    private static void KeepCopyOfDroppedValues(string path, Logger logger, IReadOnlyList<string> dropped)
    {
        string kept;
        try
        {
            kept = "a copy of the file was kept as \"" + PreferenceFile.CopyAside(path) + "\"";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            kept = "no copy of the file could be kept (" + e.Message + ")";
        }
        foreach (var value in dropped)
            logger.Error("The preferences file \"" + path + "\" has " + value + "; it is left out, the other settings are kept and " + kept + ".");
    }

    private void Changed()
    {
        _unsaved = true;
        Write();
    }

    // A setting that would make the file larger than the next start reads is refused: the key keeps its value and the file stays as it was.
    private void Changed(string key, KeyValue before)
    {
        var wasUnsaved = _unsaved;
        _unsaved = true;
        if (Write() is not { } tooLarge)
            return;
        _integers.Remove(key);
        _strings.Remove(key);
        if (before.Integer is { } integer) _integers[key] = integer;
        if (before.Text is { } text) _strings[key] = text;
        _unsaved = wasUnsaved;
        _logger?.Error("The setting \"" + key + "\" was not changed: " + tooLarge.Message + "; the setting and the file \"" + _path + "\" are left as they were.");
    }

    private KeyValue ValueOf(string key) =>
        new(_integers.TryGetValue(key, out var integer) ? integer : null, _strings.GetValueOrDefault(key));

    /// <returns>The refusal when the settings are too large to be written; null otherwise.</returns>
    private PreferenceFileTooLargeException? Write()
    {
        if (_path is null || !_canWrite)
            return null;
        try
        {
            PreferenceFile.Write(_path, new PreferenceDocument { Integers = _integers, Strings = _strings });
            _unsaved = false;
            _lastWriteFailed = false;
        }
        catch (PreferenceFileTooLargeException e)
        {
            return e;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!_lastWriteFailed)
                _logger?.Error("The preferences could not be written to \"" + _path + "\" (" + e.Message + "); they are kept in memory and written again at the next change.");
            _lastWriteFailed = true;
        }
        return null;
    }

    private readonly record struct KeyValue(int? Integer, string? Text);
}
