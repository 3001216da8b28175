namespace Brickfall.Engine.Tweening;

/// <summary>How a rotation tween given in Euler angles turns.</summary>
public enum RotateMode
{
    /// <summary>The shortest way between the two orientations.</summary>
    Shortest,

    /// <summary>Each Euler angle moves separately from its current value, so turns beyond 180 degrees are kept.</summary>
    Euler,
}
