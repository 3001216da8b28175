namespace Brickfall.Engine.Platform.Preferences;

/// <summary>What reading the preferences file found.</summary>
internal enum PreferenceReadOutcome
{
    /// <summary>No file yet: a first run.</summary>
    Absent,

    /// <summary>A settings document; values that could not be used are listed in the reading.</summary>
    Read,

    /// <summary>The file is there but is no settings document (not JSON, not an object, too large): it is set aside.</summary>
    Damaged,

    /// <summary>The file is there but could not be opened or read (permissions, a lock, an I/O error): it is left alone.</summary>
    Unreadable,

    /// <summary>The path names a folder, a device or a pipe: it is neither read nor set aside nor written.</summary>
    NotARegularFile,

    /// <summary>The file holds something else than settings (it does not even begin as a JSON object): it is another program's or the player's, and is left alone.</summary>
    NotASettingsFile,
}
