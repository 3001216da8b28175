/*
 * Compares the switch with the consent found at linking and acts on the difference only when Save
 * is clicked. Link must run first, since it records that starting state. Consent is written here
 * only when the switch goes from off to on; the opposite change is left to the confirmation
 * screen.
 */
using Brickfall.Services.Consent;
using Brickfall.Ui.Controls;
using Brickfall.Ui.Modal;
using Brickfall.Ui.Views;

namespace Brickfall.Ui.Consent;

/// <summary>
/// Managing consent from the settings: a switch for sharing data, a button that mails a data-deletion request, and
/// Save, which closes when nothing changed, grants consent again at once or asks before withdrawing it.
/// </summary>
public sealed class GdprOptOutPopup : ModalUiPopup, IUiPopupDelegate
{
    public UiSwitch? ShareDataSwitch;
    public UiButton? DeleteButton;
    public UiButton? SaveButton;

    private bool _initialShareDataState;
    private UiButton.UiButtonClickDelegate? _onDelete;
    private UiButton.UiButtonClickDelegate? _onSave;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        // Only a stored OptOut starts the switch off; with no stored decision it starts on.
        _initialShareDataState = !contexts.app.hasGdpr || contexts.app.gdpr.Value != GdprConsent.OptOut;
        ShareDataSwitch?.SetIsToggled(_initialShareDataState, animated: false);
    }

    public void AddListeners()
    {
        DeleteButton?.AddClickListener(_onDelete ??= OnDelete);
        SaveButton?.AddClickListener(_onSave ??= OnSave);
    }

    public void RemoveListeners()
    {
        if (_onDelete is not null)
            DeleteButton?.RemoveClickListener(_onDelete);
        if (_onSave is not null)
            SaveButton?.RemoveClickListener(_onSave);
    }

    private void OnDelete(UiButton button)
    {
        // Read before the request because the identifier arrives in a callback, which uses just
        // these locals and so does not depend on the popup still being linked.
        var contexts = Contexts;
        var address = contexts.config.service.DataDeletionEmail;
        var productName = contexts.config.app.ProductName;
        var platform = Runtime.Platform;
        AdvertisingIdentifier.Request(contexts.app.mainThreadDispatcher.Value, advertisingId =>
        {
            if (DataDeletionMail.Url(address, advertisingId, productName, out var problem) is { } url)
                platform.UrlOpener.Open(url);
            else
                platform.Logging.GetLogger(typeof(GdprOptOutPopup)).Error("No data-deletion mail can be written: the configured address \"" + address + "\" is not one mail address (" + problem + ").");
        });
    }

    private void OnSave(UiButton button)
    {
        // Without a switch the starting state stands in, so Save sees no change and just closes.
        var shareData = ShareDataSwitch?.IsToggled ?? _initialShareDataState;
        var contexts = Contexts;
        if (shareData == _initialShareDataState)
        {
            if (LinkedEntity is { isEnabled: true, isDestroyed: false } linked)
                linked.isDestroyed = true;
        }
        else if (shareData)
        {
            contexts.app.ReplaceGdpr(GdprConsent.OptIn);
            contexts.game.CreateGameScreen(GdprRestartGameView.AssetName, false);
        }
        else
        {
            // Reached when the switch started on and is now off: nothing is stored yet, and the
            // popup's entity stays so that going back returns to it.
            contexts.game.CreateGameScreen(GdprOptOutConfirmationScreenView.AssetName, false);
        }
    }
}
