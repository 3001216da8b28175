namespace Brickfall.Engine.Audio;

/// <summary>The encodings a clip can be loaded from.</summary>
public enum AudioFileFormat
{
    /// <summary>A clip made in code, with no file behind it.</summary>
    None = 0,

    /// <summary>RIFF WAVE, PCM or IEEE float samples.</summary>
    Wav = 1,

    /// <summary>Ogg Vorbis.</summary>
    OggVorbis = 2,
}
