namespace Brickfall.Engine.Platform.Files;

/// <summary>What a path names on the file system.</summary>
public enum FileKind
{
    /// <summary>Nothing is there.</summary>
    Absent,

    /// <summary>An ordinary file, which can be read to its end and renamed.</summary>
    Regular,

    Directory,

    /// <summary>A device, a pipe, a socket or anything else that is not an ordinary file: reading it may never end or never start.</summary>
    Special,

    /// <summary>The system would not say (no permission to look, or an error).</summary>
    Unknown,
}
