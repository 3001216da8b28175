namespace Brickfall.Engine.Scenes;

/// <summary>How a loaded scene joins the stage: alone, unloading every other scene, or beside them.</summary>
public enum LoadSceneMode
{
    /// <summary>Every other scene is unloaded when the new one is activated, and the new one becomes active.</summary>
    Single,

    /// <summary>The new scene joins the loaded ones; the active scene stays (unless there was none).</summary>
    Additive,
}
