namespace Brickfall.App;

/// <summary>The scene configuration: which scenes load at start-up.</summary>
public interface ISceneConfig
{
}
