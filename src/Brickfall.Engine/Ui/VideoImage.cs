using Brickfall.Engine.Platform.Video;
using Brickfall.Engine.SceneGraph;

namespace Brickfall.Engine.Ui;

/// <summary>The engine's video player on the canvas: plays its <see cref="Player"/>'s clip as time passes and shows the frame on show in an image.</summary>
public sealed class VideoImage : Behaviour
{
    /// <summary>The image that shows the frames; the image on the same object when none is authored.</summary>
    public Image? Target;

    // Each clip's frames, loaded as they are first shown and kept, so replaying a clip allocates nothing.
    private readonly Dictionary<VideoClip, Sprite?[]> _framesByClip = [];
    private VideoClip? _framesOf;
    private Sprite?[] _frames = [];

    /// <summary>The player: its clip, playback and end-of-clip event.</summary>
    public VideoPlayer Player { get; } = new();

    protected override void OnCreated() => Target ??= GetBehaviour<Image>();

    protected internal override void OnUpdate()
    {
        Player.Advance(Runtime.Platform.FrameTime.DeltaTime);
        ShowFrame();
    }

    /// <summary>
    /// Loads every frame of <paramref name="clip"/> now, so that playing it later reads nothing and allocates
    /// nothing while frames pass.
    /// </summary>
    public void Preload(VideoClip clip)
    {
        var frames = FramesOf(clip);
        for (var i = 0; i < frames.Length; i++)
            frames[i] ??= Runtime.Resources.Load<Sprite>(clip.FramePaths[i]);
    }

    /// <summary>Puts the player's current frame into the image (once per frame, after playback moved on).</summary>
    public void ShowFrame()
    {
        if (Target is null || Player.Clip is not { } clip)
            return;
        if (!ReferenceEquals(clip, _framesOf))
        {
            _framesOf = clip;
            _frames = FramesOf(clip);
        }
        var index = Player.CurrentFrame;
        var frame = _frames[index] ??= Runtime.Resources.Load<Sprite>(clip.FramePaths[index]);
        if (frame is not null && !ReferenceEquals(Target.Sprite, frame))
            Target.Sprite = frame;
    }

    private Sprite?[] FramesOf(VideoClip clip)
    {
        if (!_framesByClip.TryGetValue(clip, out var frames))
            _framesByClip[clip] = frames = new Sprite?[clip.FrameCount];
        return frames;
    }
}
