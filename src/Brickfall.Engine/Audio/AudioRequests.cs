namespace Brickfall.Engine.Audio;

/// <summary>
/// The plays an audio output was asked for in this frame, which its update starts: one-shots, and at most one play of
/// each source's own clip (a newer one replaces it). Shared by every output, so that all of them queue alike.
/// </summary>
public sealed class AudioRequests
{
    private readonly List<AudioRequest> _pending = [];

    public int Count => _pending.Count;

    public AudioRequest this[int index] => _pending[index];

    public void AddOneShot(AudioSource source, AudioClip clip, float volumeScale) =>
        _pending.Add(new AudioRequest(source, clip, volumeScale, IsMain: false));

    /// <summary>Asks for a play of the source's own clip in place of one asked for before.</summary>
    public void ReplaceMain(AudioSource source, AudioClip clip)
    {
        Remove(source, mainOnly: true);
        _pending.Add(new AudioRequest(source, clip, 1f, IsMain: true));
    }

    /// <summary>Forgets every play asked for on <paramref name="source"/>.</summary>
    public void RemoveAll(AudioSource source) => Remove(source, mainOnly: false);

    /// <summary>Whether a play was asked for on <paramref name="source"/>.</summary>
    public bool Holds(AudioSource source)
    {
        for (var i = 0; i < _pending.Count; i++)
        {
            if (_pending[i].Source == source) return true;
        }
        return false;
    }

    public void Clear() => _pending.Clear();

    // A loop rather than List.RemoveAll, whose predicate would capture the source and be allocated at every call.
    private void Remove(AudioSource source, bool mainOnly)
    {
        for (var i = _pending.Count - 1; i >= 0; i--)
        {
            if (_pending[i].Source == source && (!mainOnly || _pending[i].IsMain)) _pending.RemoveAt(i);
        }
    }
}

/// <summary>A play asked for: a one-shot of a clip, or (main) the source's own clip, looped when the source loops.</summary>
public readonly record struct AudioRequest(AudioSource Source, AudioClip Clip, float VolumeScale, bool IsMain);
