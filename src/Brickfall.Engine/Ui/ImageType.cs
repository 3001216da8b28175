namespace Brickfall.Engine.Ui;

/// <summary>How an image covers its rectangle.</summary>
public enum ImageType
{
    /// <summary>The sprite (or colour) stretched over the whole rectangle.</summary>
    Simple = 0,

    /// <summary>Nine patches: corners kept, edges and middle stretched.</summary>
    Sliced = 1,

    /// <summary>Only the part given by the fill amount, method and origin.</summary>
    Filled = 2,
}
