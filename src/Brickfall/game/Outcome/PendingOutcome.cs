using Brickfall.Engine.Logging;
using Brickfall.Engine.Tweening;

namespace Brickfall.Game.Outcome;

/// <summary>The level an outcome popup waits for: its popup opens only while that level is still the one played.</summary>
internal sealed class PendingOutcome
{
    private readonly Contexts _contexts;
    private readonly Logger _logger;
    private const float PauseRecheckSeconds = 0.1f;

    private readonly int _levelEntityIndex;

    public PendingOutcome(Contexts contexts, Logger logger)
    {
        _contexts = contexts;
        _logger = logger;
        // Entities are reused after destruction, so the level is told apart by its creation index.
        _levelEntityIndex = contexts.game.levelEntity?.creationIndex ?? -1;
    }

    /// <summary>
    /// Opens <paramref name="popup"/> through <paramref name="open"/> after <paramref name="delay"/> seconds while its
    /// level is still the one played. A pause (the main menu over the level) holds it back until play goes on, so the
    /// popup never lands over the menu.
    /// </summary>
    public void OpenAfter(TweenManager tweens, float delay, string popup, Action open)
    {
        void OpenWhenPlayed()
        {
            if (!IsStillCurrent(popup))
                return;
            if (_contexts.gameState.isPause)
            {
                tweens.DelayedCall(PauseRecheckSeconds, OpenWhenPlayed, ignoreTimeScale: true);
                return;
            }
            open();
        }

        tweens.DelayedCall(delay, OpenWhenPlayed);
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
