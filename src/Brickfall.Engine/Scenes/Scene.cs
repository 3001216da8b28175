namespace Brickfall.Engine.Scenes;

/// <summary>A loaded scene: the handle the game keeps for a scene it loaded by build index.</summary>
public sealed class Scene
{
}
