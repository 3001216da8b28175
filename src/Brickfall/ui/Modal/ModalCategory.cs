namespace Brickfall.Ui.Modal;

/// <summary>The stack a modal view belongs to.</summary>
public enum ModalCategory
{
    Screen = 0,
    Popup = 1,
}
