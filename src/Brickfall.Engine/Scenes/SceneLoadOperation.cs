namespace Brickfall.Engine.Scenes;

/// <summary>A running asynchronous scene load: progress from 0 to 1 and completion over frames.</summary>
public sealed class SceneLoadOperation
{
}
