using Brickfall.Ecs;

namespace Brickfall.Ui.Modal;

/// <summary>The two modal stacks: closed modals leave first, then new ones are added, screens before popups.</summary>
public sealed class ModalSystems : Feature
{
    public ModalSystems(Contexts contexts)
        : base("ModalSystems")
    {
        Add(new RemoveModalWhenDestroyedSystem(contexts));
        Add(new RemoveModalScreenSystem(contexts));
        Add(new RemoveModalPopupSystem(contexts));
        Add(new AddModalScreenSystem(contexts));
        Add(new AddModalPopupSystem(contexts));
    }
}
