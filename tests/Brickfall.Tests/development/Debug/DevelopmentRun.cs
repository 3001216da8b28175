using System.Numerics;
using Brickfall.App.FrameServices;
using Brickfall.Engine.Ui;
using Brickfall.Tests.Development.Showcase;

namespace Brickfall.Tests.Development.Debug;

/// <summary>The development scene on the headless backend, with scripted taps and arrow keys; the process state is reset afterwards.</summary>
internal sealed class DevelopmentRun : IDisposable
{
    private readonly ShowcaseRun _run = new("Development");

    public ShowcaseRun Showcase => _run;

    public T Find<T>(string path) where T : class => _run.Find<T>(path);

    public void RunFrames(int count) => _run.RunFrames(count);

    /// <summary>Taps the middle of an element and runs the two frames of the tap and one more.</summary>
    public void Tap(string path) => TapAt(_run.CentreOf(path));

    public void TapAt(Vector2 screenPoint)
    {
        _run.platform.Script.Tap(screenPoint);
        _run.RunFrames(3);
    }

    /// <summary>Taps a slider's track at a fraction of its length from the left.</summary>
    public void TapSlider(string sliderPath, float fraction)
    {
        var track = _run.Find<RectTransform>(sliderPath + "/Track").ScreenRect;
        TapAt(new Vector2(track.X + track.Width * fraction, track.Center.Y));
    }

    /// <summary>One frame in which an arrow key goes down: negative for left, positive for right.</summary>
    public void PressArrow(int direction)
    {
        _run.runtime.BeginFrame();
        _run.platform.Input.PressArrow(direction);
        _run.runtime.RunFrame();
    }

    public void Dispose()
    {
        try
        {
            _run.Dispose();
        }
        finally
        {
            ProcessState.Reset();
        }
    }
}
