namespace Brickfall.App;

/// <summary>The game configuration: the values of the level loop, aiming and hit resolution.</summary>
public interface IGameConfig
{
}
