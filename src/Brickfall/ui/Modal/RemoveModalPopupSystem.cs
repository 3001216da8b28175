namespace Brickfall.Ui.Modal;

/// <summary>Takes closed popups off the popup stack.</summary>
public sealed class RemoveModalPopupSystem : RemoveModalSystem
{
    public RemoveModalPopupSystem(Contexts contexts)
        : base(contexts, ModalCategory.Popup)
    {
    }
}
