using System.Globalization;
using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Templates;
using Brickfall.Engine.Ui;

namespace Brickfall.Audio.Beat;

/// <summary>
/// The beat scene's status line: the audio clock and how long the music has played, four times a second and at
/// every beat event, so that the lamps never show a count the time beside them has not reached.
/// </summary>
public sealed class BeatClockReadout : Behaviour, IAnyOnBeatListener, IAnyOffBeatListener, IAnyBeatPatternListener
{
    private const float RefreshSeconds = 0.25f;

    [Authored] private BeatSynchronizerTestController _controller = null!;
    [Authored] private Label _text = null!;

    private float _sinceRefresh = RefreshSeconds;
    private AudioEntity? _listener;

    public void OnAnyOnBeat(AudioEntity entity) => Refresh();

    public void OnAnyOffBeat(AudioEntity entity) => Refresh();

    public void OnAnyBeatPattern(AudioEntity entity) => Refresh();

    protected override void OnCreated()
    {
        _listener = Contexts.sharedInstance.audio.CreateEntity();
        _listener.AddAnyOnBeatListener(this);
        _listener.AddAnyOffBeatListener(this);
        _listener.AddAnyBeatPatternListener(this);
    }

    protected override void OnUpdate()
    {
        _sinceRefresh += Runtime.Platform.FrameTime.UnscaledDeltaTime;
        if (_sinceRefresh >= RefreshSeconds)
            Refresh();
    }

    protected override void OnDestroyed()
    {
        if (_listener is { isEnabled: true })
            _listener.Destroy();
        _listener = null;
    }

    private void Refresh()
    {
        _sinceRefresh = 0f;
        var clock = Runtime.Audio.DspTime;
        _text.Text = _controller.IsPlaying
            ? string.Format(CultureInfo.InvariantCulture, "Audio clock {0:0.00} s, music {1:0.00} s", clock, clock - _controller.StartDspTime)
            : string.Format(CultureInfo.InvariantCulture, "Audio clock {0:0.00} s, the music starts two seconds in", clock);
    }
}
