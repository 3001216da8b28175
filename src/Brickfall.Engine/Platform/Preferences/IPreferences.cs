namespace Brickfall.Engine.Platform.Preferences;

/// <summary>The persistent key-value preferences: named integers and strings private to the game; keys are case-sensitive.</summary>
/// <remarks>A key holds one value of one type; writing the other type replaces it. Main thread only.</remarks>
public interface IPreferences
{
    /// <summary>The integer stored under <paramref name="key"/>, or <paramref name="defaultValue"/> when there is none.</summary>
    int GetInt(string key, int defaultValue = 0);

    /// <summary>Stores an integer under <paramref name="key"/>.</summary>
    void SetInt(string key, int value);

    /// <summary>The string stored under <paramref name="key"/>, or <paramref name="defaultValue"/> when there is none.</summary>
    string GetString(string key, string defaultValue = "");

    /// <summary>Stores a string under <paramref name="key"/>.</summary>
    void SetString(string key, string value);

    /// <summary>True when a value of either type is stored under <paramref name="key"/>.</summary>
    bool HasKey(string key);

    /// <summary>Removes the value stored under <paramref name="key"/>, if any.</summary>
    void DeleteKey(string key);

    /// <summary>Removes every stored value.</summary>
    void DeleteAll();

    /// <summary>Makes sure every change so far is on disk (changes are written as they happen; this retries a write that failed).</summary>
    void Save();
}
