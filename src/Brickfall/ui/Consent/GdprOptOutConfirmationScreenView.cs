/*
 * Stands between the popup's Save and the stored opt-out. Going back marks only this screen's
 * entity destroyed and leaves the consent value alone. Confirming writes OptOut first, then
 * creates the restart screen, and does not close this one.
 */
using Brickfall.Services.Consent;
using Brickfall.Ui.Controls;
using Brickfall.Ui.Modal;
using Brickfall.Ui.Views;

namespace Brickfall.Ui.Consent;

/// <summary>Asks before consent is withdrawn: going back returns to the popup, confirming stores the opt-out and asks for a restart.</summary>
public sealed class GdprOptOutConfirmationScreenView : ModalUiScreen, IUiScreenDelegate
{
    public const string AssetName = "GdprOptOutConfirmationScreen";

    public UiButton? GoBackButton;
    public UiButton? ConfirmButton;

    private UiButton.UiButtonClickDelegate? _onGoBack;
    private UiButton.UiButtonClickDelegate? _onConfirm;

    public void AddListeners()
    {
        // The button keeps duplicate listeners and a removal takes out one, so adding and removing
        // must be paired.
        GoBackButton?.AddClickListener(_onGoBack ??= OnGoBack);
        ConfirmButton?.AddClickListener(_onConfirm ??= OnConfirm);
    }

    public void RemoveListeners()
    {
        if (_onGoBack is not null)
            GoBackButton?.RemoveClickListener(_onGoBack);
        if (_onConfirm is not null)
            ConfirmButton?.RemoveClickListener(_onConfirm);
    }

    private void OnGoBack(UiButton button)
    {
        // A second click, or one after the entity is gone, does nothing.
        if (LinkedEntity is { isEnabled: true, isDestroyed: false } linked)
            linked.isDestroyed = true;
    }

    private void OnConfirm(UiButton button)
    {
        Contexts.app.ReplaceGdpr(GdprConsent.OptOut);
        Contexts.game.CreateGameScreen(GdprRestartGameView.AssetName, false);
    }
}
