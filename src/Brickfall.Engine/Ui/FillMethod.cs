namespace Brickfall.Engine.Ui;

/// <summary>How a filled image grows with its fill amount.</summary>
public enum FillMethod
{
    /// <summary>A bar growing from the left or the right edge.</summary>
    Horizontal = 0,

    /// <summary>A sweep around the centre, a full turn at amount 1.</summary>
    Radial360 = 1,
}
