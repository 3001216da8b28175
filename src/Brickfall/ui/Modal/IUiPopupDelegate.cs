namespace Brickfall.Ui.Modal;

/// <summary>A concrete popup: wires its own buttons while it is fully shown.</summary>
public interface IUiPopupDelegate : IUiModalDelegate
{
}
