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
        this.name = name;
        this.frequency = frequency;
        this.channels = channels;
        this.samples = samples;
        this.filePath = filePath;
        this.format = format;
    }

    /// <summary>The clip's resource path ("Sounds/Click") or file name.</summary>
    public string name { get; }

    /// <summary>Samples per second per channel.</summary>
    public int frequency { get; }

    public int channels { get; }

    /// <summary>Samples per channel.</summary>
    public long samples { get; }

    /// <summary>Seconds the clip lasts at pitch 1.</summary>
    public float length => (float)((double)samples / frequency);

    /// <summary>The file the sound is decoded from; null for a clip made in code.</summary>
    public string? filePath { get; }

    public AudioFileFormat format { get; }

    /// <summary>Loads the header of a WAV or Ogg Vorbis file; a missing or malformed file is reported and gives null.</summary>
    public static AudioClip? Load(string filePath, Action<string>? logError = null, string? name = null)
    {
        try
        {
            using var stream = File.OpenRead(filePath);
            if (AudioFileHeader.TryRead(stream, out var header, out var problem))
            {
                return new AudioClip(name ?? Path.GetFileNameWithoutExtension(filePath), header.frequency, header.channels, header.samples, Path.GetFullPath(filePath), header.format);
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

    public override string ToString() => name;
}
