namespace Brickfall.Desktop.Host.Tour;

/// <summary>What a tour hands the window's host for one phase, and what it learns back: the window it keeps open between phases and the phase's guide.</summary>
internal sealed class TourVisit(TourPhase phase, TourPictures pictures, Action<string> report)
{
    public TourPhase Phase => phase;

    /// <summary>The outside services' start-up of the phase's game: held back until a step releases it, when the phase has such a step.</summary>
    public HeldServiceStart? Services { get; } = phase.HoldsServices ? new HeldServiceStart() : null;

    public TourPictures Pictures => pictures;

    /// <summary>Takes the bot's report lines.</summary>
    public Action<string> Report => report;

    /// <summary>The tour's window: opened by the first phase, kept for the next ones, closed by the tour.</summary>
    public GameWindow? Window { get; set; }

    /// <summary>The guide the host made for the phase's game, once it made one.</summary>
    public TourGuide? Guide { get; set; }

    /// <summary>The pictures that could not be written, each with the reason.</summary>
    public List<string> WriteErrors { get; } = [];
}
