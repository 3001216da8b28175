namespace Brickfall.Ui.Modal;

/// <summary>Creates the screen stack and puts new screens on it.</summary>
public sealed class AddModalScreenSystem : AddModalSystem
{
    public AddModalScreenSystem(Contexts contexts)
        : base(contexts, ModalCategory.Screen)
    {
    }
}
