namespace Brickfall.Engine.Platform.Preferences;

/// <summary>A write refused because the file would come out larger than the reader accepts; nothing on disk changed.</summary>
internal sealed class PreferenceFileTooLargeException(int bytes)
    : IOException("the settings would take " + bytes + " bytes, more than the " + PreferenceFile.MaxBytes + " a settings file may hold");
