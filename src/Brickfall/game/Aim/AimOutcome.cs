namespace Brickfall.Game.Aim;

/// <summary>What the third press of an aim comes to.</summary>
public enum AimOutcome
{
    /// <summary>The cast met nothing on the target layers: no ball is fired, but the shot still counts.</summary>
    Missed,

    /// <summary>The cast met the shape: the ball is fired at once.</summary>
    Hit,

    /// <summary>The cast met the shape with a power above the perfect share: the ball is fired after a flourish.</summary>
    Perfect,
}
