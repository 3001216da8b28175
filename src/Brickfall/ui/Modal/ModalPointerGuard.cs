namespace Brickfall.Ui.Modal;

/// <summary>How long the pointer takes no press once something over the interface (a screen, a popup, an advert) starts to go away.</summary>
public static class ModalPointerGuard
{
    /// <summary>Real time; longer than a quick double tap takes, short enough that a deliberate next press is never lost.</summary>
    public const float Seconds = 0.35f;
}
