using System.Globalization;
using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Templates;
using Brickfall.Engine.Ui;

namespace Brickfall.Development.Debug;

/// <summary>The frame-time display: the frame time smoothed over the last few dozen frames, in milliseconds and frames per second.</summary>
/// <remarks>The text is rebuilt only when the shown figures change, so a steady frame rate allocates nothing.</remarks>
public sealed class FPSDisplay : Behaviour
{
    private const float Smoothing = 0.1f;

    [Authored] private Label _text = null!;

    /// <summary>The smoothed frame time in seconds; starts at 0.</summary>
    internal float deltaTime;

    private int _shownTenthsOfMilliseconds = -1;
    private int _shownFramesPerSecond = -1;

    public float SmoothedDeltaTime => deltaTime;

    /// <summary>Moves the smoothed time a tenth of the way to <paramref name="unscaledDeltaTime"/>.</summary>
    public void AddFrame(float unscaledDeltaTime) => deltaTime += (unscaledDeltaTime - deltaTime) * Smoothing;

    protected override void OnUpdate()
    {
        AddFrame(Runtime.Platform.FrameTime.UnscaledDeltaTime);
        Redraw();
    }

    private void Redraw()
    {
        var milliseconds = deltaTime * 1000f;
        var framesPerSecond = deltaTime > 0f ? 1f / deltaTime : 0f;
        var tenths = (int)MathF.Round(milliseconds * 10f);
        var fps = (int)MathF.Round(framesPerSecond);
        if (tenths == _shownTenthsOfMilliseconds && fps == _shownFramesPerSecond)
            return;
        _shownTenthsOfMilliseconds = tenths;
        _shownFramesPerSecond = fps;
        _text.Text = string.Format(CultureInfo.InvariantCulture, "{0:0.0} ms ({1:0.} fps)", milliseconds, framesPerSecond);
    }
}
