/*
 * Gathers unscaled frame time and, at each quarter second, rewrites the label from the audio clock
 * and the controller's start time.
 */
using System.Globalization;
using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Templates;
using Brickfall.Engine.Ui;

namespace Brickfall.Audio.Beat;

/// <summary>The beat scene's status line: the audio clock and how long the music has played, four times a second.</summary>
public sealed class BeatClockReadout : Behaviour
{
    private const float RefreshSeconds = 0.25f;

    [Authored] private BeatSynchronizerTestController _controller = null!;
    [Authored] private Label _text = null!;

    /// <summary>
    /// Starts full, so the first update writes the text without waiting.
    /// </summary>
    private float _sinceRefresh = RefreshSeconds;

    protected override void OnUpdate()
    {
        _sinceRefresh += Runtime.Platform.FrameTime.UnscaledDeltaTime;
        if (_sinceRefresh < RefreshSeconds)
            return;
        // Drops the overshoot: with 0.1 s frames the text refreshes every 0.3 s.
        _sinceRefresh = 0f;
        var clock = Runtime.Audio.DspTime;
        _text.Text = _controller.IsPlaying
            ? string.Format(CultureInfo.InvariantCulture, "Audio clock {0:0.00} s, music {1:0.00} s", clock, clock - _controller.StartDspTime)
            : string.Format(CultureInfo.InvariantCulture, "Audio clock {0:0.00} s, the music starts two seconds in", clock);
    }
}
