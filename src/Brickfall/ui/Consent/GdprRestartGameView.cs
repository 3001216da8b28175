using Brickfall.Ui.Modal;

namespace Brickfall.Ui.Consent;

/// <summary>
/// The last word after a consent change: asks the player to restart the game. It has no controls, and the back key
/// is spent on an action that does nothing, so nothing leaves it; the changed decision applies at the next start.
/// </summary>
public sealed class GdprRestartGameView : ModalUiScreen
{
    public const string AssetName = "GdprRestartGame";

    private Action? _doNothing;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        if (contexts.app.hasUndoActions)
            contexts.app.undoActions.Value.Add(_doNothing ??= DoNothing);
    }

    private static void DoNothing()
    {
    }
}
