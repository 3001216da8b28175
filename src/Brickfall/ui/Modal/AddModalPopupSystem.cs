namespace Brickfall.Ui.Modal;

/// <summary>Creates the popup stack and puts new popups on it.</summary>
public sealed class AddModalPopupSystem : AddModalSystem
{
    public AddModalPopupSystem(Contexts contexts)
        : base(contexts, ModalCategory.Popup)
    {
    }
}
