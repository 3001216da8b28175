using Brickfall.Engine.Logging;

namespace Brickfall.Game.Outcome;

/// <summary>The level an outcome popup waits for: its popup opens only while that level is still the one played.</summary>
internal sealed class PendingOutcome
{
    private readonly Contexts _contexts;
    private readonly Logger _logger;
    private readonly int _levelEntityIndex;

    public PendingOutcome(Contexts contexts, Logger logger)
    {
        _contexts = contexts;
        _logger = logger;
        // Entities are reused after destruction, so the level is told apart by its creation index.
        _levelEntityIndex = contexts.game.levelEntity?.creationIndex ?? -1;
    }

    /// <summary>Whether the level of the outcome is still played; when not, the popup is logged as dropped.</summary>
    public bool IsStillCurrent(string popup)
    {
        if (_contexts.game.levelEntity is { } level && level.creationIndex == _levelEntityIndex)
            return true;
        _logger.Debug(popup + " is not opened: a new level started while it waited.");
        return false;
    }
}
