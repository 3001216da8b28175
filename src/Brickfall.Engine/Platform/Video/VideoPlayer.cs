namespace Brickfall.Engine.Platform.Video;

/// <summary>Plays a <see cref="VideoClip"/> as time advances and tells when the clip reaches its end; drawing is left to the renderer.</summary>
/// <remarks>
/// A clip that is not looping stops on its last frame at its end; a looping clip starts over. Either way
/// <see cref="ClipEnded"/> is raised, at most once per <see cref="Advance"/>; its handlers may set another clip and play it.
/// </remarks>
public sealed class VideoPlayer
{
    private VideoClip? _clip;

    /// <summary>Raised when the playing clip reaches its end.</summary>
    public event Action<VideoPlayer>? ClipEnded;

    /// <summary>The clip to play; setting it stops playback and rewinds to the first frame.</summary>
    public VideoClip? Clip
    {
        get => _clip;
        set
        {
            _clip = value;
            Stop();
        }
    }

    /// <summary>Whether the clip starts over at its end instead of stopping.</summary>
    public bool IsLooping { get; set; }

    /// <summary>True while the clip plays.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the clip.</summary>
    public double Time { get; private set; }

    /// <summary>The index of the frame on show.</summary>
    public int CurrentFrame => _clip is null ? 0 : Math.Min((int)(Time * _clip.FrameRate), _clip.FrameCount - 1);

    /// <summary>The resource path of the frame on show; null without a clip.</summary>
    public string? CurrentFramePath => _clip?.FramePaths[CurrentFrame];

    /// <summary>Starts or continues playback from the current position; a clip stopped at its end starts over. Without a clip does nothing.</summary>
    public void Play()
    {
        if (_clip is null)
            return;
        if (Time >= _clip.Duration)
            Time = 0;
        IsPlaying = true;
    }

    /// <summary>Holds playback at the current frame.</summary>
    public void Pause()
    {
        IsPlaying = false;
    }

    /// <summary>Ends playback and rewinds to the first frame.</summary>
    public void Stop()
    {
        IsPlaying = false;
        Time = 0;
    }

    /// <summary>Moves playback on by <paramref name="seconds"/> (once per frame, with the frame's delta time).</summary>
    public void Advance(float seconds)
    {
        if (!IsPlaying || _clip is null || seconds <= 0)
            return;

        Time += seconds;
        var duration = _clip.Duration;
        if (Time < duration)
            return;

        if (IsLooping)
        {
            Time %= duration;
        }
        else
        {
            Time = duration;
            IsPlaying = false;
        }
        ClipEnded?.Invoke(this);
    }
}
