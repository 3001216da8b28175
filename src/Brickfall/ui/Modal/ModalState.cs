namespace Brickfall.Ui.Modal;

/// <summary>The last command the modal stack gave a modal view.</summary>
public enum ModalState
{
    /// <summary>Newly on top: play the show animation.</summary>
    Show = 0,

    /// <summary>Removed from the stack: play the hide animation.</summary>
    Hide = 1,

    /// <summary>Covered by a newer modal of the same category: animate away and deactivate.</summary>
    Suspend = 2,

    /// <summary>On top again after the modal above was removed: play the resume animation.</summary>
    Resume = 3,
}
