namespace Brickfall.Ui.Modal;

/// <summary>The stack entity of a category, made by the add system of that category when the frame starts.</summary>
internal static class ModalStacks
{
    public static AppEntity Get(Contexts contexts, ModalCategory category) =>
        contexts.app.GetEntityWithModalStack(category)
        ?? throw new InvalidOperationException("No " + category + " stack exists; the modal systems have not been initialised.");
}
