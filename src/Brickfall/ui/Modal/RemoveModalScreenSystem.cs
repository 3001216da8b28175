namespace Brickfall.Ui.Modal;

/// <summary>Takes closed screens off the screen stack.</summary>
public sealed class RemoveModalScreenSystem : RemoveModalSystem
{
    public RemoveModalScreenSystem(Contexts contexts)
        : base(contexts, ModalCategory.Screen)
    {
    }
}
