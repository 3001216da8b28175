namespace Brickfall.Engine.Audio;

/// <summary>
/// The process's audio output: the backend every <see cref="AudioSource"/> plays through unless it was given
/// its own, and the audio clock beat counting reads. Until the host installs one, a silent recording backend serves.
/// </summary>
public static class AudioOutput
{
    private static IAudioBackend _backend = new RecordingAudioBackend();

    public static IAudioBackend Backend
    {
        get => Volatile.Read(ref _backend);
        set => Volatile.Write(ref _backend, value ?? throw new ArgumentNullException(nameof(value)));
    }

    /// <summary>The audio output clock in seconds.</summary>
    public static double DspTime => Backend.DspTime;
}
