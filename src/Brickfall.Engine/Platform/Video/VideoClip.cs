namespace Brickfall.Engine.Platform.Video;

/// <summary>A short clip: a sequence of frame images (resource paths) shown at a fixed frame rate.</summary>
public sealed class VideoClip
{
    private readonly string[] _framePaths;

    /// <summary>Creates a clip of at least one frame at a positive frame rate.</summary>
    public VideoClip(string name, IReadOnlyList<string> framePaths, float frameRate)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(framePaths);
        if (framePaths.Count == 0)
            throw new ArgumentException("A clip needs at least one frame.", nameof(framePaths));
        if (!(frameRate > 0) || float.IsInfinity(frameRate))
            throw new ArgumentOutOfRangeException(nameof(frameRate), frameRate, "The frame rate must be a positive number.");

        Name = name;
        _framePaths = [.. framePaths];
        FrameRate = frameRate;
    }

    /// <summary>The clip's name, for messages.</summary>
    public string Name { get; }

    /// <summary>The resource path of each frame image, in playing order.</summary>
    public IReadOnlyList<string> FramePaths => _framePaths;

    /// <summary>Frames per second.</summary>
    public float FrameRate { get; }

    /// <summary>The number of frames.</summary>
    public int FrameCount => _framePaths.Length;

    /// <summary>The length in seconds: every frame shown for one frame period.</summary>
    public double Duration => _framePaths.Length / (double)FrameRate;
}
