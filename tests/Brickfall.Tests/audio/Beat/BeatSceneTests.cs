using System.Globalization;
using Brickfall.App.FrameServices;
using Brickfall.Audio.Beat;
using Brickfall.Engine.Audio;
using Brickfall.Engine.Ui;
using Brickfall.Tests.Development.Showcase;

namespace Brickfall.Tests.Audio.Beat;

[Collection(ProcessWideStateCollection.Name)]
public sealed class BeatSceneTests : IDisposable
{
    private readonly ShowcaseRun _run = new("Beat");

    private RecordingAudioBackend Output => (RecordingAudioBackend)_run.runtime.Audio;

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

    [Fact]
    public void TwoSecondsInTheLoopStartsLoopedWithEveryCounterOnTheSameAudioTime()
    {
        var frames = UntilPlaying();
        Assert.InRange(frames, 119, 121);

        var play = Assert.Single(Output.Plays);
        Assert.EndsWith("BeatLoop", play.Clip.Name, StringComparison.Ordinal);
        Assert.True(play.Looped);
        Assert.Equal(Output.DspTime, _run.Find<BeatSynchronizerTestController>("BeatStand").StartDspTime);
    }

    // The counters follow the audio clock, not the frames: a clock running at half the frame rate halves the events.
    [Theory]
    [InlineData(1.0, 8, 8, 10)]
    [InlineData(0.5, 4, 4, 5)]
    public void TheLampsCountTheEventsOfTheirKindOnTheAudioClock(double clockPerGameSecond, int onBeats, int offBeats, int steps)
    {
        UntilPlaying();
        var start = _run.Find<BeatSynchronizerTestController>("BeatStand").StartDspTime;
        // Just short of four seconds of frames after the start, so that the next bar's first beat is not yet due.
        RunWithClock(frames: 239, clockPerFrame: clockPerGameSecond / 60);
        Assert.InRange(Output.DspTime - start, clockPerGameSecond * 3.97, clockPerGameSecond * 3.99);

        Assert.Equal(onBeats, _run.Find<BeatEventLamp>("Canvas/Lamps/OnBeat").Count);
        Assert.Equal(offBeats, _run.Find<BeatEventLamp>("Canvas/Lamps/OffBeat").Count);
        Assert.Equal(steps, _run.Find<BeatEventLamp>("Canvas/Lamps/Pattern").Count);
    }

    // What the screen shows agrees in every frame from the start: the on-beats one per half second from the music's
    // start, the off-beats an eighth later, counted up to the music time in the status line.
    [Fact]
    public void TheLampsNeverCountAheadOfTheMusicTimeShown()
    {
        UntilPlaying();
        var onBeats = _run.Find<BeatEventLamp>("Canvas/Lamps/OnBeat");
        var offBeats = _run.Find<BeatEventLamp>("Canvas/Lamps/OffBeat");
        var clock = _run.Find<Label>("Canvas/Clock");
        for (var frame = 0; frame < 150; frame++)
        {
            RunWithClock(frames: 1, clockPerFrame: 1.0 / 60);
            var shown = double.Parse(clock.Text.Split("music ")[1].Split(' ')[0], CultureInfo.InvariantCulture);
            Assert.True(BeatsBy(shown + 0.005, 0) >= onBeats.Count && onBeats.Count >= BeatsBy(shown - 0.005, 0),
                $"frame {frame}: {onBeats.Count} on-beats at {clock.Text}");
            Assert.True(BeatsBy(shown + 0.005, 0.25) >= offBeats.Count && offBeats.Count >= BeatsBy(shown - 0.005, 0.25),
                $"frame {frame}: {offBeats.Count} off-beats at {clock.Text}");
        }
    }

    // Beats every half second from an offset, the first at the offset itself, up to a music time.
    private static int BeatsBy(double music, double offset) => music < offset ? 0 : (int)Math.Floor((music - offset) / 0.5) + 1;

    [Fact]
    public void TheObserverJumpsOnABeatAndShrinksEveryFrame()
    {
        UntilPlaying();
        var observer = _run.Find<BeatObserverView>("Observer").Transform;
        RunWithClock(frames: 1, clockPerFrame: 1.0 / 60);
        var onBeat = observer.LocalScale.X;
        Assert.True(onBeat is > 1.7f and <= 2f, $"the first beat sets the scale to 2, then it shrinks by a tenth a frame; it is {onBeat}");
        RunWithClock(frames: 5, clockPerFrame: 1.0 / 60);
        Assert.Equal(onBeat * MathF.Pow(0.9f, 5), observer.LocalScale.X, 4);
        // The off-beat comes an eighth (15 frames) after the beat.
        RunWithClock(frames: 9, clockPerFrame: 1.0 / 60);
        Assert.True(observer.LocalScale.X is > 0.4f and <= 0.5f, $"an off-beat sets the scale to 0.5; it is {observer.LocalScale.X}");
    }

    private int UntilPlaying()
    {
        var controller = _run.Find<BeatSynchronizerTestController>("BeatStand");
        var frames = 0;
        while (!controller.IsPlaying && frames < 600)
        {
            RunWithClock(frames: 1, clockPerFrame: 1.0 / 60);
            frames++;
        }
        // The output starts the music at the end of the frame that asked for it.
        return frames;
    }

    private void RunWithClock(int frames, double clockPerFrame)
    {
        for (var i = 0; i < frames; i++)
        {
            Output.AdvanceClock(clockPerFrame);
            _run.RunFrames(1);
        }
    }
}
