namespace Brickfall.Engine.Audio;

/// <summary>
/// The audio output behind every <see cref="AudioSource"/>. Plays requested during a frame start when
/// <see cref="Update"/> runs at the end of it, with the source's volume, pitch and mute as they stand then, so a
/// pitch set right after a play in the same frame applies to that play.
/// </summary>
public interface IAudioBackend
{
    /// <summary>The audio output clock in seconds, advanced by the output as it plays (not by frames); beats are counted on it.</summary>
    double DspTime { get; }

    /// <summary>Plays a clip once on the source, overlapping whatever the source is playing.</summary>
    void PlayOneShot(AudioSource source, AudioClip clip, float volumeScale);

    /// <summary>Plays the source's clip (looped when the source loops), replacing what the source played before with <see cref="Play"/>.</summary>
    void Play(AudioSource source);

    /// <summary>Stops everything the source plays.</summary>
    void Stop(AudioSource source);

    /// <summary>Whether anything requested on the source is still sounding (or about to start).</summary>
    bool IsPlaying(AudioSource source);

    /// <summary>Once per frame: starts the frame's plays and carries volume, pitch and mute changes to sounding plays.</summary>
    void Update();
}
