namespace Brickfall.Engine.Platform.Preferences;

/// <summary>A run refused its settings file because another run holds it: two runs writing one file would each overwrite what the other saved.</summary>
public sealed class PreferencesInUseException(string path)
    : IOException("the settings file \"" + path + "\" is in use by another running game")
{
    /// <summary>The settings file as the refused run named it.</summary>
    public string Path { get; } = path;
}
