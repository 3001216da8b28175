namespace Brickfall.Ui.Modal;

/// <summary>A concrete screen or popup: wires its own buttons while it is fully shown.</summary>
public interface IUiModalDelegate
{
    void AddListeners();

    void RemoveListeners();
}
