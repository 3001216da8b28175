using Brickfall.Engine.Templates;
using Brickfall.Ui.Controls;
using Brickfall.Ui.Modal;

namespace Brickfall.Ads;

/// <summary>Tells the player that no video is available right now; its one button closes it.</summary>
public sealed class NoAdsAvailablePopupView : ModalUiPopup, IUiPopupDelegate
{
    [Authored] internal UiButton? _continueButton;

    private UiButton.UiButtonClickDelegate? _onContinue;

    public void AddListeners() => _continueButton?.AddClickListener(_onContinue ??= Continue);

    public void RemoveListeners() => _continueButton?.RemoveAllClickListeners();

    /// <summary>Closes the popup.</summary>
    public void Continue(UiButton button)
    {
        if (LinkedEntity is { isEnabled: true, isDestroyed: false } entity)
            entity.isDestroyed = true;
    }
}
