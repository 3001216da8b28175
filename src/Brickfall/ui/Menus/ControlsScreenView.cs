using Brickfall.Ui.Modal;

namespace Brickfall.Ui.Menus;

/// <summary>
/// The list of keys and gamepad buttons, opened from the settings: it only reads; its back button, the back key and
/// the swipe back close it.
/// </summary>
public sealed class ControlsScreenView : ModalUiScreen, IUiScreenDelegate
{
    public const string AssetName = "ControlsScreen";

    public void AddListeners()
    {
    }

    public void RemoveListeners()
    {
    }
}
