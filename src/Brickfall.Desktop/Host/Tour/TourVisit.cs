using Brickfall.Desktop.Host.Window;
using Brickfall.Engine.Hosting;
using Brickfall.Hosting;

namespace Brickfall.Desktop.Host.Tour;

/// <summary>
/// One phase of a tour in the window: the hook that guides the phase's game through its steps and takes the pictures
/// while the frames are drawn, and what the tour learns back: the window it keeps open between phases and the guide.
/// </summary>
internal sealed class TourVisit(TourPhase phase, TourPictures pictures, Action<string> report) : IFrameHook
{
    public TourPhase Phase => phase;

    /// <summary>The outside services' start-up of the phase's game: held back until a step releases it, when the phase has such a step.</summary>
    public HeldServiceStart? Services { get; } = phase.HoldsServices ? new HeldServiceStart() : null;

    public TourPictures Pictures => pictures;

    /// <summary>The tour's window: opened by the first phase, kept for the next ones, closed by the tour.</summary>
    public GameWindow? Window { get; set; }

    /// <summary>The guide of the phase's game, once the phase began.</summary>
    public TourGuide? Guide { get; private set; }

    /// <summary>The pictures that could not be written, each with the reason.</summary>
    public List<string> WriteErrors { get; } = [];

    public bool IsFinished => Guide is { IsFinished: true };

    /// <summary>Makes the phase's guide, which touches the game with <paramref name="hands"/>; the visit is then the hook to add.</summary>
    public TourVisit Begin(ITourHands hands)
    {
        Guide = new TourGuide(phase, hands, report, Services);
        return this;
    }

    public void BeforeFrame(EngineRuntime engine) => Guide?.BeforeFrame(engine);

    /// <summary>While the frame's picture is drawn: writes the picture the guide asked for.</summary>
    public void AfterFrame(EngineRuntime engine)
    {
        if (Guide?.PictureDue is not { } name) return;
        if (!pictures.Take(name, out var error)) WriteErrors.Add(name + ": " + error);
    }
}
