namespace Brickfall.Engine.Audio;

/// <summary>A sound loaded from the content folder: its file, sample rate, channels and length.</summary>
/// <remarks>Only the header is read here; the audio backend decodes the file when the clip is first played.</remarks>
public sealed class AudioClip
{
    private static readonly string[] _extensions = [".wav", ".ogg"];

    public AudioClip(string name, int frequency, int channels, long samples, string? filePath = null, AudioFileFormat format = AudioFileFormat.None)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frequency);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(channels);
        ArgumentOutOfRangeException.ThrowIfNegative(samples);
        this.Name = name;
        this.Frequency = frequency;
        this.Channels = channels;
        this.Samples = samples;
        this.FilePath = filePath;
        this.Format = format;
    }

    /// <summary>The clip's resource path ("Sounds/Click") or file name.</summary>
    public string Name { get; }

    /// <summary>Samples per second per channel.</summary>
    public int Frequency { get; }

    public int Channels { get; }

    /// <summary>Samples per channel.</summary>
    public long Samples { get; }

    /// <summary>Seconds the clip lasts at pitch 1.</summary>
    public float Length => (float)((double)Samples / Frequency);

    /// <summary>The file the sound is decoded from; null for a clip made in code.</summary>
    public string? FilePath { get; }

    public AudioFileFormat Format { get; }

    /// <summary>Why the clip is silent when it stands for a sound file that could not be read; null otherwise.</summary>
    public string? Problem { get; init; }

    /// <summary>A clip of no length that stands for a sound which could not be read, and says why.</summary>
    public static AudioClip Silent(string name, string problem) => new(name, 44100, 1, 0) { Problem = problem };

    /// <summary>Loads the header of a WAV or Ogg Vorbis file; a missing or malformed file is reported and gives null.</summary>
    public static AudioClip? Load(string filePath, Action<string>? logError = null, string? name = null)
    {
        try
        {
            using var stream = File.OpenRead(filePath);
            if (AudioFileHeader.TryRead(stream, out var header, out var problem))
            {
                return new AudioClip(name ?? Path.GetFileNameWithoutExtension(filePath), header.Frequency, header.Channels, header.Samples, Path.GetFullPath(filePath), header.Format);
            }
            logError?.Invoke($"Sound \"{filePath}\" cannot be loaded: {problem}.");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            logError?.Invoke($"Sound \"{filePath}\" cannot be read: {exception.Message}");
        }
        return null;
    }

    /// <summary>
    /// Loads a clip by its resource path without extension ("Sounds/Click") from the content folder, trying
    /// ".wav" and then ".ogg"; a missing or malformed file is reported and gives null.
    /// </summary>
    public static AudioClip? LoadFromContent(string contentRoot, string resourcePath, Action<string>? logError = null)
    {
        foreach (var extension in _extensions)
        {
            var file = Path.Combine(contentRoot, resourcePath + extension);
            if (File.Exists(file)) return Load(file, logError, resourcePath);
        }
        logError?.Invoke($"Sound \"{resourcePath}\" was not found as .wav or .ogg under \"{contentRoot}\".");
        return null;
    }

    public override string ToString() => Name;
}
