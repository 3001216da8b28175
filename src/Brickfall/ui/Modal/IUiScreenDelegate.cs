namespace Brickfall.Ui.Modal;

/// <summary>A concrete screen: wires its own buttons while it is fully shown.</summary>
public interface IUiScreenDelegate : IUiModalDelegate
{
}
