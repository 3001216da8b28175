namespace Brickfall.Desktop.Host.Tour;

/// <summary>What a step of a tour does once what it waits for is on the screen.</summary>
internal enum TourAction
{
    /// <summary>Takes a picture.</summary>
    Picture,

    /// <summary>Taps the centre of an element.</summary>
    Tap,

    /// <summary>Presses the debug-panel key (F1).</summary>
    PressDebugPanel,

    /// <summary>Presses an arrow key, which moves the keyboard's focus.</summary>
    PressArrow,

    /// <summary>Lets the outside services' start-up, held back since the game began, end.</summary>
    ReleaseServices,

    /// <summary>The autoplay bot plays, and pictures are taken of what it comes to.</summary>
    Play,

    /// <summary>Gives the window another size, for pictures of the game in a window of other proportions.</summary>
    ResizeWindow,
}
