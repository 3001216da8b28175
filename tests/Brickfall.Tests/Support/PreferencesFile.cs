using Brickfall.Engine.Logging;
using Brickfall.Engine.Platform.Preferences;

namespace Brickfall.Tests.Support;

/// <summary>A preferences file in a temporary folder, written before a run starts and deleted afterwards.</summary>
internal sealed class PreferencesFile : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "brickfall-prefs-" + Guid.NewGuid().ToString("N"));

    public PreferencesFile()
    {
        // Only the folder is made here; without a With call there is no file at FilePath.
        Directory.CreateDirectory(_folder);
    }

    public string FilePath => Path.Combine(_folder, "prefs.json");

    public PreferencesFile WithInt(string key, int value)
    {
        // Each call opens the file again and saves it before returning, so no store stays open
        // between chained calls.
        var store = PreferenceStore.Open(FilePath, new LogFacility());
        store.SetInt(key, value);
        store.Save();
        return this;
    }

    public PreferencesFile WithString(string key, string value)
    {
        var store = PreferenceStore.Open(FilePath, new LogFacility());
        store.SetString(key, value);
        store.Save();
        return this;
    }

    /// <summary>The integer stored under <paramref name="key"/> now, or <paramref name="absent"/>.</summary>
    public int ReadInt(string key, int absent) => PreferenceStore.Open(FilePath, new LogFacility()).GetInt(key, absent);

    public void Dispose()
    {
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }
}
